/*
 * Keeps the popup prefab, its text terms and the request timeout as asset data, while the check's
 * URL and the store link are worked out from HostSettings at each call.
 */
namespace Tamsel.Toolkit.Updates;

/// <summary>The version check's settings. Its addresses are the host's.</summary>
public sealed class UpdateAppData : DataAsset
{
    public const string Route = "/version-manager/shared-api/check-version";

    /// <summary>Empty without a version server.</summary>
    public static string URL => Urls.Join(HostSettings.Current.VersionServer, Route);

    public int RequestTimeoutSeconds { get; init; } = 5;
    public AssetRef<BaseUpdateAppPopupView> UpdatePopupPrefab { get; init; } = null!;
    public PopupLocalizationTerms Terms { get; init; } = new();

    /// <summary>
    /// An empty store page is logged as an error and still returned, so callers get an empty link,
    /// not an exception.
    /// </summary>
    public static string GetStoreLink()
    {
        var link = HostSettings.Current.StorePage;
        if (link.Length == 0)
            Log.Error("[UpdateAppData] Platform not found, return empty link");
        return link;
    }
}
