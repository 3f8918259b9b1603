using Tamsel.Engine.Rigs;

namespace Tamsel.Cooking.Data;

/// <summary>A restaurant as its dining room needs it: how it looks, and how its dishes are presented.</summary>
public sealed class CharScenePackData : DataAsset, IChecked
{
    private readonly Preview _neutralPreview = new() { DishFinalPosition = Vector3.Zero };
    private readonly GameMenuEventSettings _bareLook = new();

    [Authored]
    private List<GameMenuEventSettings> _gameMenuEventSettings = [];

    [Authored]
    private Dictionary<DishType, Preview> _previews = [];

    public float TableScrollGap { get; set; } = 20;
    public float PickUpTableContentOffset { get; set; } = -344;

    /// <summary>Added to the drawing order of every plate and dish on the table.</summary>
    public int TableDishLayerOffset { get; set; }

    /// <summary>Added to every dish's vertical offset.</summary>
    public float GlobalDishOffset { get; set; }

    /// <summary>Below 1, dishes that are seen from above lie back on their plates: the share of their height that shows.</summary>
    public float DishTilt { get; init; } = 1;
    public bool RemoveTablePlate { get; set; }
    public bool UseDishAnimations { get; set; }

    /// <summary>Seen from the front, the end of a dish takes the plate and its place from here.</summary>
    public DishVisualType DishVisualType { get; set; }

    public Sprite? CustomTablePlate { get; set; }
    public Vector3 FinalEffectPlatePosition { get; set; }
    public Vector3 FinalEffectPlateScale { get; set; } = Vector3.One;

    /// <summary>Raise it to retire the photographs taken so far; 0 accepts all.</summary>
    public int RequiredSnapshotVersion { get; init; }

    /// <summary>The dishes on the table, in their order.</summary>
    public IReadOnlyCollection<Preview> DishPreviews => _previews.Values;

    public Sprite? Bg => Look.BackgroundSprite;
    public Sprite? TableSkin => Look.TableSprite;
    public Sprite? Pattern => Look.PatternSprite;
    public Node? BgElementsPrefab => Look.BgElementsPrefab;
    public AudioClip? PackMusic => Look.PackMusic;

    /// <summary>
    /// The look that fits the theme. A restaurant whose every look was left out, for a picture that an installed game
    /// has lost, is shown bare rather than not at all.
    /// </summary>
    private GameMenuEventSettings Look =>
        _gameMenuEventSettings.Count == 0 ? _bareLook : IBaseEventSettings.GetSettings(_gameMenuEventSettings);

    /// <summary>The pictures that only the dining room shows: its looks, and its dishes' icons and shadows on the table.</summary>
    public IEnumerable<Sprite> DiningRoomPictures =>
        _gameMenuEventSettings
            .SelectMany(look => new[] { look.BackgroundSprite, look.TableSprite, look.PatternSprite })
            .Concat(
                _previews.Values.SelectMany(preview =>
                    new[] { preview.TableIcon, preview.PopupIcon, preview.DishShadow, preview.CookedDishOverride }
                )
            )
            .OfType<Sprite>();

    public bool HasPreview(DishType dish) => _previews.ContainsKey(dish);

    public Sprite? GetTableIcon(DishType dish) => GetPreview(dish).TableIcon;

    public RigData? GetTableIconSkeleton(DishType dish) => GetPreview(dish).TableIconSkeleton;

    /// <summary>The dish's picture for a popup, where the restaurant gives it one of its own.</summary>
    public Sprite? GetPopupIcon(DishType dish) => GetPreview(dish).PopupIcon;

    public float GetTableIconOffset(DishType dish) => GetPreview(dish).Offset + GlobalDishOffset;

    public float GetTableIconOffsetX(DishType dish) => GetPreview(dish).OffsetX;

    public float GetTableIconScale(DishType dish) => GetPreview(dish).Scale;

    /// <summary>Whether the dish's ready icon stands in for its photograph.</summary>
    public bool ShouldUseReadyIcon(DishType dish) => GetPreview(dish).ShouldUseReadyIcon;

    public Sprite? GetReadyIcon(DishType dish) => GetPreview(dish).ReadyIcon;

    /// <summary>Whether the restaurant shows a picture of its own for the cooked dish, in place of the photograph.</summary>
    public bool ShouldUseCookedDishOverride(DishType dish) => GetPreview(dish).CookedDishOverride is not null;

    public Sprite? GetCookedDishOverride(DishType dish) => GetPreview(dish).CookedDishOverride;

    public Vector3 GetDishFinalScale(DishType dish) => GetPreview(dish).DishFinalScale;

    public float GetCookedDishScale(DishType dish) => GetPreview(dish).CookedDishScale;

    public Vector3 GetDishFinalPosition(DishType dish) => GetPreview(dish).DishFinalPosition;

    public bool GetRemovePlate(DishType dish) => GetPreview(dish).RemovePlate;

    public Sprite? GetDishShadow(DishType dish) => GetPreview(dish).DishShadow;

    public Vector2 GetDishShadowOffset(DishType dish) => GetPreview(dish).DishShadowOffset;

    public Vector2 GetNotCookedDishShadowOffset(DishType dish) =>
        GetPreview(dish) is { OverrideNotCookedAppearance: true } preview
            ? preview.NotCookedDishShadowOffset
            : GetDishShadowOffset(dish);

    public float GetNotCookedScale(DishType dish) =>
        GetPreview(dish) is { OverrideNotCookedAppearance: true } preview ? preview.NotCookedScale : 1;

    public float GetNotCookedOffset(DishType dish) =>
        GetPreview(dish) is { OverrideNotCookedAppearance: true } preview
            ? preview.NotCookedOffset + GlobalDishOffset
            : GetTableIconOffset(dish);

    public FeedingMode GetFeedingMode(DishType dish) => GetPreview(dish).FeedingMode;

    public float GetCutleryFoodScale(DishType dish) => GetPreview(dish).CutleryFoodScale;

    public float GetCutleryIconFallbackScale(DishType dish) => GetPreview(dish).CutleryIconFallbackScale;

    /// <summary>The scale of a cooked dish whose photograph is outdated, so that it shows its icon.</summary>
    public float GetIconFallbackScale(DishType dish) => GetNotCookedScale(dish);

    public float GetIconFallbackOffset(DishType dish) => GetNotCookedOffset(dish);

    /// <summary>Whether the dish's photograph is outdated, so that it is shown as if it were not cooked.</summary>
    public bool ShouldIgnoreLegacySnapshot(DishType dish) =>
        RequiredSnapshotVersion != 0 && DishProgressManager.GetSnapshotVersion(dish) < RequiredSnapshotVersion;

    public IEnumerable<string> FindFaults()
    {
        if (_gameMenuEventSettings.Count == 0)
            yield return "The restaurant has no look.";
        foreach (var preview in DishPreviews.Where(preview => preview is { TableIcon: null, TableIconSkeleton: null }))
            yield return $"{preview.Type} has nothing to show on the table.";
    }

    /// <summary>A dish without a preview gets one of neutral values and no pictures.</summary>
    private Preview GetPreview(DishType dish) => _previews.GetValueOrDefault(dish, _neutralPreview);

    protected override void OnLoaded()
    {
        foreach (var (dish, preview) in _previews)
            preview.Type = dish;
    }
}
