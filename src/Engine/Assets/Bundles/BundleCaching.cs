namespace Tamsel.Engine.Assets;

/// <summary>Which cache bundle downloads are written to; none until one is made the current.</summary>
public static class BundleCaching
{
    private const string InstalledFolderName = "bundles-installed";

    public static BundleCache? CurrentCacheForWriting
    {
        get => App.Current.Get<Shared>().Current;
        set => App.Current.Get<Shared>().Current = value;
    }

    /// <summary>True once a cache is there to be written to; a download makes the cache's folder again if it is gone.</summary>
    public static bool Ready => CurrentCacheForWriting is not null;

    /// <summary>Forgets every download of the current cache.</summary>
    public static bool ClearCache() => CurrentCacheForWriting?.ClearCache() ?? true;

    // Bundles installed with the game are unpacked beside the downloads, each into one folder that the next load replaces.
    internal static string InstalledFolder(string name) =>
        Path.Combine(App.Current.Options.DataFolder, InstalledFolderName, name);

    private sealed class Shared
    {
        public BundleCache? Current { get; set; }
    }
}
