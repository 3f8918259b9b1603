using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>Lays the table in its order: the pictures first, then the dishes, the hint, and the plates on the table.</summary>
public sealed class RestaurantDishTableController : Component
{
    private readonly List<TableDishPlate> _createdPlates = [];

    [Authored]
    private DishManager _dishManager = null!;

    [Authored]
    private RestaurantHintManager _hintManager = null!;

    [Authored]
    private UIRestaurantMenuManager _uiManager = null!;

    private CharScenePackData _charScenePackData = null!;

    /// <summary>The dish just cooked has taken its place, and can be lifted.</summary>
    public event Action<TableDish> OnAnimationReplaceEnd = _ => { };

    /// <summary>Whether a dish on the table is cooked, to be lifted and fed.</summary>
    public bool HasCookedDish => _createdPlates.Exists(static plate => plate.Dish.IsCooked);

    public void Init(CharScenePackData data, DishManifest manifest)
    {
        _charScenePackData = data;
        _dishManager.Init(data, _createdPlates, manifest);
        _dishManager.OnAnimationReplaceEnd += ForwardAnimationReplaceEnd;
    }

    public async Task SetupAsync(Action<IDraggable> onDishClick, CancellationToken token)
    {
        _dishManager.FillListCookedDishes();
        await _dishManager.CreateAllTexturesAsync(token);
        token.ThrowIfCancellationRequested();
        SetupDishes();
        _hintManager.Init(_createdPlates, _charScenePackData.UseDishAnimations);
        _uiManager.InitTable(_createdPlates, onDishClick);
    }

    public void SetupDishes()
    {
        _dishManager.ClearStatuses();
        _dishManager.CreateDishes(_charScenePackData);
        if (ControllerProgressData.GetInstance().HasNotEatenFirstDishYet())
            _hintManager.IsActiveHint = true;
    }

    /// <summary>The table's picture of the dish, if it has one, for the kitchen to hold while the dish is cooked.</summary>
    public void SetTempSprite(string key) => _dishManager.SetTempSprite(key);

    public int GetIndexCurrentDish(DishType type) => _dishManager.GetIndexCurrentDish(type);

    public string GetInitialScrollTarget() => _dishManager.GetInitialScrollTarget();

    public void Cleanup()
    {
        _dishManager.OnAnimationReplaceEnd -= ForwardAnimationReplaceEnd;
        _dishManager.ClearTextures();
    }

    private void ForwardAnimationReplaceEnd(TableDish cookedDish) => OnAnimationReplaceEnd(cookedDish);
}
