/*
 * Words the link openers' messages in one place: each method puts its argument into a fixed text
 * and hands it to Log, keeping no state.
 */
using Tamsel.Toolkit.Platform;

namespace Tamsel.Toolkit.Links;

/// <summary>What the link openers write to the log.</summary>
internal static class LinksLog
{
    public static void RateUsClicked(string url) => Log.Debug($"rate_us click url: {url}");

    public static void StoreChosen(string store)
    {
        Log.Debug($"=== STORE: {store}");
        Log.Debug("A link is opened by the address for this store; one meant for another store may not open here.");
    }

    /// <summary>
    /// The address comes from the shelf's data, so it passes through LogText.Outside before
    /// entering the line.
    /// </summary>
    public static void RefusedFromServer(string url) =>
        Log.Warning(
            $"The store page '{LogText.Outside(url)}' that the shelf names is no web address, and is not opened."
        );

    public static void CanOpenAgain() => Log.Debug("CAN OPEN URL");
}
