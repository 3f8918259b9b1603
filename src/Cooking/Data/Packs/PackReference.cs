namespace Tamsel.Cooking.Data;

/// <summary>A restaurant's heavier content, which is loaded only when it is needed.</summary>
public sealed class PackReference : DataAsset
{
    [Authored]
    private List<DishReference> _dishRefs = [];

    [Authored]
    private List<BackgroundReference> _backgroundReferences = [];

    [Authored]
    private List<BackgroundReference> _frontBackgroundReferences = [];

    public PackType Type { get; set; }

    /// <summary>For steps seen from the top.</summary>
    public List<BackgroundReference> BackgroundReferences => _backgroundReferences;

    public List<BackgroundReference> FrontBackgroundReferences => _frontBackgroundReferences;

    public KitchenwareReference Kitchenware { get; set; } = new();

    /// <summary>Of the first entry for the dish; null when the restaurant has none.</summary>
    public AssetRef<DishData>? GetDishReference(DishType type) =>
        _dishRefs.Find(entry => entry.DishType == type)?.AssetReference;

    protected override void OnLoaded()
    {
        foreach (var entry in _dishRefs)
            entry.SetName();
        foreach (var entry in _backgroundReferences.Concat(_frontBackgroundReferences))
            entry.SetName();
    }
}

/// <summary>A restaurant's own kitchenware by address; it has none yet.</summary>
public sealed class KitchenwareReference;
