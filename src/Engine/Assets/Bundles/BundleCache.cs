namespace Tamsel.Engine.Assets;

/// <summary>
/// A folder that downloaded bundles are kept in: one folder a version, under the name that the bundle is cached by and
/// the hash of the version.
/// </summary>
public sealed class BundleCache
{
    /// <summary>The hash of a version that is the only one kept.</summary>
    public const string AllZeroHash = "00000000000000000000000000000000";

    private BundleCache(string path) => Path = path;

    public string Path { get; }

    /// <summary>Whether its folder is there to be written to.</summary>
    public bool Valid => Directory.Exists(Path);

    /// <summary>Opens the cache in a folder, making the folder if it is missing.</summary>
    public static BundleCache Add(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception exception) when (AtomicFile.IsDiskFault(exception))
        {
            Log.Warning($"Cannot make the bundle cache {path}: {exception.Message}");
        }
        return new BundleCache(path);
    }

    public bool IsVersionCached(string cacheName, string hash) => BundleArchive.IsWhole(FolderOf(cacheName, hash));

    /// <summary>Forgets every version kept under the name; false if none could be.</summary>
    public bool ClearAllCachedVersions(string cacheName) => Delete(System.IO.Path.Combine(Path, cacheName));

    /// <summary>Forgets every version of every bundle.</summary>
    public bool ClearCache() => Delete(Path) && Valid | Directory.CreateDirectory(Path).Exists;

    internal string FolderOf(string cacheName, string hash) => System.IO.Path.Combine(Path, cacheName, hash);

    private static bool Delete(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsDiskFault(exception))
        {
            Log.Warning($"Cannot clear {folder}: {exception.Message}");
            return false;
        }
    }
}
