namespace Tamsel.Toolkit.Attribution;

/// <summary>The token of the search advertisement that led to the install. Only an Apple device has one.</summary>
public static class AttributionTokenProvider
{
    /// <summary>Asked of the device once a run; empty where there is none.</summary>
    public static string GetAttributionToken()
    {
        var cache = App.Current.Get<Cache>();
        return cache.AttributionData ??= FetchAttributionData();
    }

    private static string FetchAttributionData()
    {
        if (HostSettings.Current.Store == AppStore.Apple)
            return App.Current.Require<IInstallSource>().AdAttributionToken;

        // Every other store's build asks this of each new install, and a clean start writes no warning.
        Log.Debug("Attribution data fetching implemented only for iOS");
        return "";
    }

    private sealed class Cache
    {
        public string? AttributionData { get; set; }
    }
}
