using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Restaurant;

/// <summary>The scene's one way to the table: its plates, their badges and pictures, its copies and its first dish.</summary>
public sealed class DishManager : Component
{
    public const string DEFAULT_SKIN_NAME = "default";
    public const string DEFAULT_ANIM_NAME = "idle";

    private readonly DishTextureLoader _textureLoader = new();
    private List<TableDishPlate> _plates = [];

    [Authored]
    private DishTableSetup _tableSetup = null!;

    [Authored]
    private DishScrollNavigator _scrollNavigator = null!;

    [Authored]
    private DishPool _pool = null!;

    /// <summary>The dish just cooked has taken its place, and can be lifted.</summary>
    public event Action<TableDish> OnAnimationReplaceEnd = _ => { };

    public CharScenePackData CharScenePackData => _tableSetup.CharScenePackData;

    /// <summary>In the restaurant's order, however the table has turned.</summary>
    public IReadOnlyList<TableDishPlate> Plates => _plates;

    public void Init(CharScenePackData data, List<TableDishPlate> createdPlates, DishManifest manifest)
    {
        _plates = createdPlates;
        _textureLoader.Init(data);
        _pool.Init(data);
        _tableSetup.Init(data, createdPlates, manifest, _pool, _textureLoader, this);
        _scrollNavigator.Init(createdPlates, manifest);
        _tableSetup.OnAnimationReplaceEnd += ForwardAnimationReplaceEnd;
    }

    public TableDishPlate? PlateOf(DishType dish) => _plates.Find(plate => plate.Dish.Type == dish);

    public void ClearStatuses() => _tableSetup.ClearStatuses();

    public bool IsReadyToLoad() => _tableSetup.IsReadyToLoad();

    public void FillListCookedDishes() => _tableSetup.FillListCookedDishes();

    public void CreateDishes(CharScenePackData data) => _tableSetup.CreateDishes(data);

    public int GetIndexCurrentDish(DishType type) => _tableSetup.GetIndexCurrentDish(type);

    public Task SetTableDishLoading(CancellationToken token) => _tableSetup.SetTableDishLoading(token);

    public void SetTableDishStatus(CdnStatus status) => _tableSetup.SetTableDishStatus(status);

    public void ClearTable() => _tableSetup.ClearTable();

    public void SetDishAsCooked(TableDish dish, object? visual, float scale) =>
        _tableSetup.SetDishAsCooked(dish, visual, scale);

    public void SetDishAsCooked(TableDish dish, object? visual) => _tableSetup.SetDishAsCooked(dish, visual);

    /// <summary>Unveils the dish just cooked, after a while, as a routine of this manager's.</summary>
    public void AnimationReplace(TableDish cookedDish, float delay, DishType type) =>
        StartRoutine(token => _tableSetup.AnimationReplace(cookedDish, delay, type, token));

    public Task CreateAllTexturesAsync(CancellationToken token) => _textureLoader.CreateAllTexturesAsync(token);

    public void ClearTextures() => _textureLoader.ClearTextures();

    public void SetTempSprite(string dishName) => _textureLoader.SetTempSprite(dishName);

    /// <summary>A hidden copy of the dish to be carried, showing the picture that stands in for it if it has one.</summary>
    public TableDish GetCookedDish(TableDish original) => _pool.GetCookedDish(original);

    public void ReturnDish(TableDish dish) => _pool.ReturnDish(dish);

    public void EnsurePoolCreated(TableDish dish) => _pool.EnsurePoolCreated(dish);

    public bool IsDishHasCookedOverride(TableDish dish) => _pool.IsDishHasCookedOverride(dish);

    /// <summary>Starts a dish's rig from its first pose, idling in its default skin.</summary>
    public static void RefreshSkeletalAnimation(Rig graphic)
    {
        if (graphic.Data is null)
            return;

        graphic.Skin = DEFAULT_SKIN_NAME;
        graphic.ResetPose();
        graphic.Loop(DEFAULT_ANIM_NAME, mix: 0);
    }

    public string GetInitialScrollTarget() => _scrollNavigator.GetInitialScrollTarget();

    public string GetFirstUnengagedNewDishName() => _scrollNavigator.GetFirstUnengagedNewDishName();

    public string GetFirstUncookedDishName() => _scrollNavigator.GetFirstUncookedDishName();

    public string GetLastCookedDishName() => _scrollNavigator.GetLastCookedDishName();

    protected override void OnDestroy()
    {
        _tableSetup.OnAnimationReplaceEnd -= ForwardAnimationReplaceEnd;
        _textureLoader.ClearTextures();
    }

    private void ForwardAnimationReplaceEnd(TableDish dish) => OnAnimationReplaceEnd(dish);
}
