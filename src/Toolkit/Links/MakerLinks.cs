using Tamsel.Toolkit.Platform;

namespace Tamsel.Toolkit.Links;

/// <summary>
/// Our own addresses, made from the settings. The Amazon build has its own top-level domain, which takes the place of
/// ".net" in the site and the mail. One whose setting is empty is empty too.
/// </summary>
public static class MakerLinks
{
    private const int MakerPrefixLength = 12;

    public static string Website => WithDomain(HostSettings.Current.Website).TrimEnd('/');
    public static string Privacy => Website.Length > 0 ? Website + "/privacy-policy/" : "";
    public static string Terms => Website.Length > 0 ? Website + "/terms-of-use" : "";

    /// <summary>A mail to support whose subject names the app and its build.</summary>
    public static string ContactUs => FeedbackMailTo(HostSettings.Current.SupportEmail);

    /// <summary>The same mail, to our information address, as the older link opener sends it.</summary>
    public static string Information => FeedbackMailTo(HostSettings.Current.InfoEmail);

    /// <summary>The app's id without our reverse domain in front, in words: "Cooking".</summary>
    public static string AppName =>
        LinkOpener.FirstLetterToUpper(ThisDevice.Identity.Id[MakerPrefixLength..].Replace('.', ' ')) ?? "";

    private static string FeedbackMailTo(string address) =>
        WithDomain(address) is { Length: > 0 } mail
            ? $"mailto:{mail}?subject={AppName} build {MyNativeBindings.GetBuildNumber()} Feedback".Replace(" ", "%20")
            : "";

    private static string WithDomain(string address) => address.Replace(".net", $".{LinkOpener.GetDomain()}");
}
