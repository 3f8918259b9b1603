namespace Tamsel.Cooking.Data;

/// <summary>What the seasonal theme hangs up in one restaurant.</summary>
public sealed class PackThematicDecor
{
    public required PackType PackType { get; init; }
    public required AssetRef<Node> DecorPrefab { get; init; }
}
