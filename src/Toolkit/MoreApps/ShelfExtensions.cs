using System.Text.RegularExpressions;

namespace Tamsel.Toolkit.MoreApps;

/// <summary>The names and addresses of the shelf server and the stores.</summary>
public static partial class ShelfExtensions
{
    /// <summary>The first key that occurs in a language's code holds.</summary>
    private static readonly (string Key, string FileLanguage)[] LanguageCodeMap =
    [
        ("zh-CN", "zh-Hans"),
        ("zh-TW", "zh-Hant"),
        ("zh", "zh-Hant"),
        ("fr", "fr"),
        ("nl", "nl"),
        ("he", "iw"),
        ("iw", "iw"),
        ("tl", "fil"),
    ];

    [GeneratedRegex(@"\A[A-Za-z][A-Za-z0-9_-]*(\.[A-Za-z0-9_-]+)+\z")]
    private static partial Regex PackageId { get; }

    [GeneratedRegex("id([0-9]+)")]
    private static partial Regex StoreId { get; }

    public static string GetMetadataName() => "metadata";

    /// <summary>The cached picture that the shelf's button shows for an app, which the content must name so.</summary>
    public static string IconFileOf(ShelfItemInfo app) => $"{app.BundleId}-icon.png";

    /// <summary>What the server's file names call a language.</summary>
    public static string GetLanguage(string languageShortCode) =>
        Array.Find(LanguageCodeMap, entry => languageShortCode.Contains(entry.Key)).FileLanguage ?? languageShortCode;

    public static bool IsPackageId(string? text) => PackageId.IsMatch(text ?? "");

    /// <summary>The app's number in an Apple store address; that of the settings, or zero, if it has none.</summary>
    public static long GetIdFromUrl(string? url) =>
        long.TryParse(StoreId.Match(url ?? "").Groups[1].Value, out var id)
        || long.TryParse(HostSettings.Current.AppleAppId, out id)
            ? id
            : 0;

    public static AppStoreUrlParams ParseAppStoreUrl(string? url)
    {
        AppStoreUrlParams found = new(GetIdFromUrl(url), "", "");
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Query.Length <= 1)
            return found;

        foreach (var part in uri.Query.TrimStart('?').Split('&'))
        {
            if (part.Split('=') is not [var key, var value])
                continue;
            found = Uri.UnescapeDataString(key).ToLowerInvariant() switch
            {
                "ct" => found with { CampaignToken = Uri.UnescapeDataString(value) },
                "pt" => found with { ProviderToken = Uri.UnescapeDataString(value) },
                _ => found,
            };
        }
        Log.Debug(
            $"[ShelfScene] ParseAppStoreUrl - AppId: {found.AppId}, CampaignToken: {LogText.Outside(found.CampaignToken)}, ProviderToken: {LogText.Outside(found.ProviderToken)}"
        );
        return found;
    }

    public readonly record struct AppStoreUrlParams(long AppId, string CampaignToken, string ProviderToken);
}
