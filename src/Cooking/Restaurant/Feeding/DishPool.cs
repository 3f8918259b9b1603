using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>
/// Lends out copies of table dishes to be carried. They lie below this node, in front of the table, and each is made
/// from the template and dressed like the dish that it stands for when it is lent.
/// </summary>
public sealed class DishPool : Component
{
    public const string BLANK_DISH_NAME = "BlankDish";

    [Authored]
    private TableDish _dishPrefab = null!;

    /// <summary>How many copies are made at once, the first time a dish is cooked on the table.</summary>
    [Authored]
    private int _dishPoolSize = 1;

    private Stack<TableDish>? _pool;

    /// <summary>Makes the copies, unless there are some already.</summary>
    public void EnsurePoolCreated()
    {
        if (_pool is null)
            CreatePool();
    }

    public void CreatePool()
    {
        _pool = new Stack<TableDish>();
        for (var i = 0; i < _dishPoolSize; i++)
            _pool.Push(CreateBlankDish());
    }

    /// <summary>A hidden copy that looks like the dish, or shows the picture that stands in for it when carried.</summary>
    public TableDish GetCookedDish(TableDish original, Sprite? cookedOverride)
    {
        EnsurePoolCreated();
        var copy = _pool!.TryPop(out var blank) ? blank : CreateBlankDish();
        copy.Imitate(original);
        if (cookedOverride is not null)
            copy.Show(cookedOverride);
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

    private TableDish CreateBlankDish()
    {
        var copy = _dishPrefab.Instantiate(Node);
        (copy.Node.Name, copy.Node.Active) = (BLANK_DISH_NAME, false);
        return copy;
    }
}
