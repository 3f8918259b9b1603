using Tamsel.Toolkit.MoreApps;
using Tamsel.Toolkit.Platform;

namespace Tamsel.Toolkit.Links;

/// <summary>Our own addresses, made from the settings. One whose setting is empty is empty too.</summary>
public static class MakerLinks
{
    private const string AppIdPrefix = "game.tamsel.";
    private const string AppleStoreHost = "apps.apple.com";

    public static string Website => HostSettings.Current.Website;
    public static string Privacy => Urls.Join(Website, "privacy-policy/");
    public static string Terms => Urls.Join(Website, "terms-of-use");

    /// <summary>A mail to support whose subject names the app and its build.</summary>
    public static string ContactUs =>
        HostSettings.Current.SupportEmail is { Length: > 0 } mail
            ? $"mailto:{mail}?subject={AppName} build {MyNativeBindings.GetBuildNumber()} Feedback".Replace(" ", "%20")
            : "";

    /// <summary>This app's page in the store, opened at the reviews where the store can do that.</summary>
    public static string Review => GetAppStoreReviewUrl(StorePage);

    private static string StorePage =>
        ShelfData.GetCurrentAppStoreUrl() is { Length: > 0 } listed ? listed : HostSettings.Current.StorePage;

    private static string AppName =>
        FirstLetterToUpper(ThisDevice.Identity.Id.Replace(AppIdPrefix, "").Replace('.', ' '));

    private static string GetAppStoreReviewUrl(string page) =>
        Context.IsIOS && Uri.TryCreate(page, UriKind.Absolute, out var uri) && uri.Host == AppleStoreHost
            ? page + "?action=write-review"
            : page;

    private static string FirstLetterToUpper(string text) =>
        text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];
}
