namespace Tamsel.Cooking.Data;

/// <summary>A restaurant's heavier content, which is loaded only when it is needed.</summary>
public sealed class PackReference : DataAsset
{
    public Dictionary<DishType, AssetRef<DishData>> DishRefs { get; init; } = [];

    /// <summary>For steps seen from the top.</summary>
    public List<BackgroundReference> BackgroundReferences { get; init; } = [];

    public List<BackgroundReference> FrontBackgroundReferences { get; init; } = [];

    public AssetRef<DishData>? GetDishReference(DishType type) => DishRefs.GetValueOrDefault(type);
}
