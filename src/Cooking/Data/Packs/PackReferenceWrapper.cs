namespace Tamsel.Cooking.Data;

/// <summary>A restaurant's index by address, for a developer's bench; the game reaches its packs through their data.</summary>
public sealed class PackReferenceWrapper
{
    /// <summary>Not authored: the name of the restaurant, from its type.</summary>
    public string Name => Type.ToString();

    public PackType Type { get; init; }
    public required AssetRef<PackReference> PackReference { get; init; }
}
