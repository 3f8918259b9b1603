using System.Text.Json;

namespace Tamsel.Toolkit.Analytics;

/// <summary>The link that led to the install. Once the store has told it, it is kept and never asked for again.</summary>
internal static class AndroidInstallReferrerProvider
{
    private const string CacheKey = "AndroidInstallReferrer";

    /// <summary>Null if the store does not tell; then the next run asks again.</summary>
    public static async Task<Dictionary<string, object?>?> FetchAsync(CancellationToken token)
    {
        if (Parse(Prefs.GetString(CacheKey)) is { } cached)
            return cached;

        var asked = App.Current.Require<IInstallSource>().GetReferrerAsync();
        await Wait.Until(() => asked.IsCompleted, token);
        if (!asked.IsCompletedSuccessfully || asked.Result is not { } text || Parse(text) is not { } referrer)
            return null;

        Prefs.SetString(CacheKey, text);
        Prefs.Save();
        return referrer;
    }

    private static Dictionary<string, object?>? Parse(string text) =>
        Json.TryRead(text, out JsonElement json) ? StoredPayload.Read(json) as Dictionary<string, object?> : null;
}
