namespace Tamsel.Cooking.Hub;

/// <summary>What stands on each lot of the map.</summary>
public sealed class PackItemData : DataAsset
{
    public List<PackItem> PackItems { get; init; } = [];

    protected override void OnLoaded() => PackItems.ForEach(item => item.SetName());
}
