namespace Tamsel.Toolkit.ContentBundles;

/// <summary>Which bundle the product's intro downloads.</summary>
public sealed class BundlesController : DataAsset
{
    public const string Address = "data/BundlesController.yaml";

    public bool scenesAsSeperateBundles { get; init; } = true;

    /// <summary>The name of the product's own bundle.</summary>
    public string productName { get; init; } = "";

    public static BundlesController Load() => App.Current.Content.Load<BundlesController>(Address);
}
