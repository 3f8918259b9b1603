using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Restaurant;

/// <summary>Makes the plates of a restaurant's dishes, keeps their badges, and unveils the dish just cooked.</summary>
public sealed class DishTableSetup : Component
{
    public const float REPLACE_ANIM_DURATION = 0.5f;
    public const int CDN_STATUS_DELAY_MS = 100;
    public const float CDN_LOADED_STATUS_DELAY = 0.4f;

    private const float ReplaceDelay = 1;

    private readonly List<DishStatus> _dishStatusList = [];
    private readonly List<DishType> _cookedDishTypes = [];

    [Authored]
    private TableDishPlate _dishPlatePrefab = null!;

    /// <summary>Where new plates are made: under a canvas, so that each is a part of the table and not a screen.</summary>
    [Authored]
    private Node _plateHolder = null!;

    [Authored]
    private ParticleEmitter _replaceEffect = null!;

    [Authored]
    private SoundEvent? _replaceSound;

    private List<TableDishPlate> _createdPlates = [];
    private DishManifest _dishManifest = null!;
    private DishTextureLoader _textureLoader = null!;
    private DishIconConfiguration _icons = null!;

    /// <summary>The dish just cooked has taken its place, and can be lifted.</summary>
    public event Action<TableDish> OnAnimationReplaceEnd = _ => { };

    public CharScenePackData CharScenePackData { get; private set; } = null!;

    internal void Init(
        CharScenePackData data,
        List<TableDishPlate> createdPlates,
        DishManifest manifest,
        DishTextureLoader textureLoader
    )
    {
        (CharScenePackData, _createdPlates, _dishManifest, _textureLoader) = (
            data,
            createdPlates,
            manifest,
            textureLoader
        );
        _icons = new DishIconConfiguration(data, textureLoader);
    }

    /// <summary>The table's dishes in the restaurant's order, cooked or not.</summary>
    public void FillListCookedDishes()
    {
        _cookedDishTypes.Clear();
        _cookedDishTypes.AddRange(CharScenePackData.DishPreviews.Select(preview => preview.Type));
    }

    /// <summary>0 for a dish that is not on the table.</summary>
    public int GetIndexCurrentDish(DishType type) => Math.Max(0, _cookedDishTypes.IndexOf(type));

    /// <summary>The dishes that, once cooked, show a photograph that is still current.</summary>
    public IEnumerable<DishType> PhotographedDishes =>
        CharScenePackData.DishPreviews.Where(_icons.NeedsPhotograph).Select(preview => preview.Type);

    public void ClearStatuses() => _dishStatusList.Clear();

    public bool IsReadyToLoad() => _dishStatusList is [.., { Status: CdnStatus.ReadyToLoad }];

    public void CreateDishes(CharScenePackData data)
    {
        foreach (var type in _cookedDishTypes)
            CreateDish(data.GetPreview(type));
    }

    public void ClearTable()
    {
        foreach (var plate in _createdPlates)
            plate.Node.Destroy();
        _createdPlates.Clear();
    }

    /// <summary>Dishes are in colour while they wait for their download; then those not cooked turn grey.</summary>
    public void SetTableDishStatus(CdnStatus status)
    {
        foreach (var badge in _dishStatusList.Where(badge => badge.IsAlive()))
        {
            var dish = badge.Dish;
            if (status != CdnStatus.Loaded || dish.Type.IsCooked)
            {
                badge.SetStatus(status);
                dish.Decolorer.Color();
                continue;
            }
            badge.SetStatus(status, CDN_LOADED_STATUS_DELAY);
            dish.Decolorer.Decolor(hasDuration: true);
        }
    }

    /// <summary>Sets the badges spinning one after another, beginning with the two to the left of the first.</summary>
    public async Task SetTableDishLoading(CancellationToken token)
    {
        foreach (var badge in _dishStatusList.TakeLast(2).Concat(_dishStatusList.SkipLast(2)))
        {
            if (token.IsCancellationRequested)
                return;
            if (!badge.IsAlive())
                continue;

            badge.SetStatus(CdnStatus.Loading);
            badge.Dish.Decolorer.Color();
            await Wait.Seconds(CDN_STATUS_DELAY_MS / 1000f, token).WasCancelled();
        }
    }

    private void CreateDish(Preview preview)
    {
        var (room, plate) = (CharScenePackData, _dishPlatePrefab.Instantiate(_plateHolder));
        var dish = plate.Dish;
        plate.AdjustCanvasOrder(room.TableDishLayerOffset);
        plate.Node.LocalScale = Vector2.One;
        (plate.Node.Name, dish.Node.Name) = ($"{preview.Type}Plate", $"{preview.Type}");
        _dishStatusList.Add(dish.DishStatus!);
        dish.Type = preview.Type;
        var removePlate = plate.SetShadow(preview.DishShadow, room.RemoveTablePlate || preview.RemovePlate);

        var progress = ControllerProgressData.GetInstance();
        var isFresh = progress.CanReplaceDish && progress.GetCurrentDishType() == dish.Type && dish.Type.IsCooked;
        dish.DishStatus!.SetStatus(CdnStatus.Loaded);
        _icons.Setup(plate, dish.Type.IsCooked && !isFresh);
        if (isFresh)
            StartRoutine(token => AnimationReplace(plate, token));

        if (room.UseDishAnimations)
            plate.SetDishAnimation(room.CustomTablePlate, preview.TableIconSkeleton, removePlate);
        else
            plate.SetDishSkin(room.CustomTablePlate, preview.TableIcon, removePlate);

        if (dish.Type.IsUnseenIn(_dishManifest))
        {
            dish.DishStatus.SetNewIconStatus(true);
            dish.Node.Add<DishVisibilityEngagementTracker>().Init(_dishManifest);
        }
        _createdPlates.Add(plate);
    }

    private async Task AnimationReplace(TableDishPlate plate, CancellationToken token)
    {
        // A dish is unveiled once, not on every later visit.
        ControllerProgressData.GetInstance().CanReplaceDish = false;
        plate.Dish.IsInteractable = false;
        plate.Dish.SetEligibility(false);
        await Wait.Seconds(ReplaceDelay, token);
        await _icons.ReplaceAsync(plate, () => Celebrate(plate.Dish), token);
        plate.Dish.IsInteractable = true;
        OnAnimationReplaceEnd(plate.Dish);
    }

    private void Celebrate(TableDish dish)
    {
        _replaceEffect.Spawn(dish.Node.Position);
        _replaceSound.Play(this);
    }
}
