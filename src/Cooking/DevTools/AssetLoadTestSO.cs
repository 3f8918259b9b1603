using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.DevTools;

/// <summary>What the loading bench loads: two pictures and a restaurant's index.</summary>
public sealed class AssetLoadTestSO : DataAsset
{
    public AssetRef<Sprite>? AssetReference1 { get; init; }
    public AssetRef<Sprite>? AssetReference2 { get; init; }
    public required PackReferenceWrapper Pack { get; init; }
}
