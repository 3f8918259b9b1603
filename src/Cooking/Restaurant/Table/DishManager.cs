using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Restaurant;

/// <summary>The scene's one way to the table: its plates, their badges and pictures, its copies and its first dish.</summary>
public sealed class DishManager : Component
{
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
        _tableSetup.Init(data, createdPlates, manifest, _textureLoader);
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

    public Task CreateAllTexturesAsync(CancellationToken token) =>
        _textureLoader.CreateAllTexturesAsync(_tableSetup.PhotographedDishes.Where(dish => dish.IsCooked), token);

    public void ClearTextures() => _textureLoader.ClearTextures();

    /// <summary>A hidden copy of the dish to be carried, showing the picture that stands in for it if it has one.</summary>
    public TableDish GetCookedDish(TableDish original) =>
        _pool.GetCookedDish(original, CharScenePackData.GetPreview(original.Type).CookedDishOverride);

    public void ReturnDish(TableDish dish) => _pool.ReturnDish(dish);

    public void EnsurePoolCreated() => _pool.EnsurePoolCreated();

    public bool IsDishHasCookedOverride(TableDish dish) =>
        CharScenePackData.GetPreview(dish.Type).CookedDishOverride is not null;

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
