/*
 * Loads the shelf's limits from content, and joins its server address from the host settings.
 */
namespace Tamsel.Toolkit.MoreApps;

public sealed class ShelfConfig : DataAsset
{
    private const string File = "data/ShelfConfig.yaml";

    public static ShelfConfig Current => App.Current.Content.Load<ShelfConfig>(File);

    /// <summary>Empty without a shelf server.</summary>
    public static string ShelfURL => Urls.Join(HostSettings.Current.ShelfServer, "/shelf/v3/");

    public bool EnableAppsLimit { get; init; }

    public int MaxAppsCount
    {
        // The floor applies on reading: a stored 0 or -3 gives 1.
        get => Math.Max(field, 1);
        init;
    } = 7;
}
