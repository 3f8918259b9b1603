using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Restaurant;

/// <summary>Lays the table with a restaurant's dishes, keeps their badges, and unveils the one just cooked.</summary>
public sealed class DishManager : Component
{
    private const float ReplaceDelay = 1;
    private const float LoadingStepSeconds = 0.1f;
    private const float BadgeFadeSeconds = 0.8f;

    private readonly List<TableDishPlate> _plates = [];
    private readonly DishTextureLoader _textureLoader = new();

    [Authored]
    private TableDishPlate _dishPlatePrefab = null!;

    [Authored]
    private InfiniteScroll _scroll = null!;

    [Authored]
    private ParticleEmitter _replaceEffect = null!;

    [Authored]
    private SoundEvent? _replaceSound;

    private DishIconConfiguration _icons = null!;

    /// <summary>The dish just cooked has taken its place, and can be lifted.</summary>
    public event Action<TableDish>? OnAnimationReplaceEnd;

    public CharScenePackData CharScenePackData { get; private set; } = null!;

    /// <summary>In the restaurant's order, however the table has turned.</summary>
    public IReadOnlyList<TableDishPlate> Plates => _plates;

    public async Task SetupAsync(CharScenePackData room, DishManifest manifest, CancellationToken token)
    {
        (CharScenePackData, _icons) = (room, new DishIconConfiguration(room, _textureLoader));
        var photographed = room.DishPreviews.Where(_icons.NeedsPhotograph).Select(preview => preview.Type);
        await _textureLoader.CreateAllTexturesAsync(photographed.Where(dish => dish.IsCooked), token);

        foreach (var preview in room.DishPreviews)
            _plates.Add(CreateDish(preview, manifest));
        _scroll.Content.AnchoredY = room.PickUpTableContentOffset;
        _scroll.SetItems(_plates.Select(plate => plate.Node.UiRect), room.TableScrollGap);
    }

    public TableDishPlate? PlateOf(DishType dish) => _plates.Find(plate => plate.Dish.Type == dish);

    /// <summary>0 for a dish that is not on the table.</summary>
    public int GetIndexCurrentDish(DishType dish) => Math.Max(0, _plates.FindIndex(plate => plate.Dish.Type == dish));

    /// <summary>A dish that is not on the table leaves it where it is.</summary>
    public void CenterOnDish(DishType dish)
    {
        if (PlateOf(dish) is { } plate)
            _scroll.CenterAtItem(plate.Node.UiRect);
    }

    /// <summary>Dishes are in colour while they wait for their download; then those not cooked turn grey.</summary>
    public void SetTableDishStatus(CdnStatus status)
    {
        foreach (var dish in _plates.Select(plate => plate.Dish))
        {
            if (status == CdnStatus.Loaded && !dish.IsCooked)
            {
                dish.DishStatus!.SetStatus(status, BadgeFadeSeconds);
                dish.Decolorer.Decolor(hasDuration: true);
                continue;
            }
            dish.DishStatus!.SetStatus(status);
            dish.Decolorer.Color();
        }
    }

    /// <summary>Sets the badges spinning one after another, beginning with the two to the left of the first.</summary>
    public async Task SetTableDishLoading(CancellationToken token)
    {
        foreach (var plate in _plates.TakeLast(2).Concat(_plates.SkipLast(2)))
        {
            plate.Dish.DishStatus!.SetStatus(CdnStatus.Loading);
            await Wait.Seconds(LoadingStepSeconds, token);
        }
    }

    protected override void OnDestroy() => _textureLoader.ClearTextures();

    private TableDishPlate CreateDish(Preview preview, DishManifest manifest)
    {
        var (room, plate) = (CharScenePackData, _dishPlatePrefab.Instantiate(_scroll.Content.Node));
        var dish = plate.Dish;
        (plate.Node.Name, dish.Node.Name, dish.Type) = ($"{preview.Type}Plate", $"{preview.Type}", preview.Type);
        plate.SetSkin(room.CustomTablePlate, preview.DishShadow, room.RemoveTablePlate || preview.RemovePlate);
        plate.Node.Require<Canvas>().Order += room.TableDishLayerOffset;
        dish.DishStatus!.SetStatus(CdnStatus.Loaded);

        var progress = ControllerProgressData.GetInstance();
        var isFresh = progress.CanReplaceDish && progress.GetCurrentDishType() == dish.Type && dish.Type.IsCooked;
        _icons.Setup(plate, dish.Type.IsCooked && !isFresh);
        if (isFresh)
            StartRoutine(token => AnimationReplace(plate, token));

        if (dish.Type.IsUnseenIn(manifest))
        {
            dish.DishStatus.SetNewIconStatus(true);
            dish.Node.Add<DishVisibilityEngagementTracker>();
        }
        return plate;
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
        OnAnimationReplaceEnd?.Invoke(plate.Dish);
    }

    private void Celebrate(TableDish dish)
    {
        _replaceEffect.Spawn(dish.Node.Position);
        _replaceSound.Play(this);
    }
}
