using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>
/// Lends out copies of table dishes to be carried. They lie below this node, in front of the table. The first dish to
/// be shown cooked is the model of every copy, which is dressed like the dish that it stands for when it is lent.
/// </summary>
public sealed class DishPool : Component
{
    public const string BLANK_DISH_NAME = "BlankDish";
    public const int DRAGGED_DISH_SORTING_ORDER = 6;

    /// <summary>How many copies are made at once, the first time a dish is cooked on the table.</summary>
    [Authored]
    private int _dishPoolSize = 1;

    private Stack<TableDish>? _pool;
    private CharScenePackData? _charScenePackData;

    public void Init(CharScenePackData data) => _charScenePackData = data;

    /// <summary>Makes the copies from this dish, unless there are some already.</summary>
    public void EnsurePoolCreated(TableDish dish)
    {
        if (_pool is null)
            CreatePool(dish);
    }

    public void CreatePool(TableDish original)
    {
        _pool = new Stack<TableDish>();
        for (var i = 0; i < _dishPoolSize; i++)
            CreateBlankDish(original);
    }

    public bool IsDishHasCookedOverride(TableDish dish) => CookedOverrideOf(dish) is not null;

    /// <summary>A hidden copy that looks like the dish, or shows the picture that stands in for it when carried.</summary>
    public TableDish GetCookedDish(TableDish original)
    {
        if (_pool is null)
            CreatePool(original);
        if (_pool!.Count == 0)
            CreateBlankDish(original);

        var copy = _pool.Pop();
        copy.Imitate(original);
        if (CookedOverrideOf(original) is { } cookedOverride)
            copy.Show(cookedOverride);
        copy.Type = original.Type;
        return copy;
    }

    /// <summary>A copy comes back once; a second return of it changes nothing.</summary>
    public void ReturnDish(TableDish copy)
    {
        if (!copy.IsAlive() || !IsRunning || _pool is null || _pool.Contains(copy))
            return;

        copy.Node.KillTweens();
        (copy.Type, copy.IsDraging, copy.Node.Name, copy.Node.Active) = (DishType.None, false, BLANK_DISH_NAME, false);
        copy.Node.SetParent(Node, keepWorld: false);
        _pool.Push(copy);
    }

    protected override void OnWake() => Node.Require<Canvas>().Order = DRAGGED_DISH_SORTING_ORDER;

    /// <summary>A copy of the dish in colour, without its badge, while the dish itself stays as it was.</summary>
    private void CreateBlankDish(TableDish original)
    {
        var material = original.IsAnimated ? original.SkeletalGraphic.Material : original.Icon.Material;
        original.Decolorer.Color();
        var copy = original.Instantiate(Node);
        (copy.Node.Name, copy.Node.Active) = (BLANK_DISH_NAME, false);
        copy.Node.Get<DishVisibilityEngagementTracker>()?.RemoveNow();
        copy.DestroyStatus();
        _pool!.Push(copy);
        original.Decolorer.Decolor(material);
    }

    private Sprite? CookedOverrideOf(TableDish dish) => _charScenePackData?.GetCookedDishOverride(dish.Type);
}
