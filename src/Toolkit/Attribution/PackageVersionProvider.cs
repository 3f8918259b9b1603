namespace Tamsel.Toolkit.Attribution;

/// <summary>The versions of our packages that the build holds, as a text that the build leaves in its content.</summary>
public static class PackageVersionProvider
{
    private const string ResourceFile = "data/packages_version_info.txt";

    public static string PackageVersions
    {
        get
        {
            var cache = App.Current.Get<Cache>();
            if (cache.PackageVersions.Length == 0)
                cache.PackageVersions = GetPackagesInfo();
            return cache.PackageVersions;
        }
    }

    private static string GetPackagesInfo()
    {
        var library = App.Current.Content.Library;
        return library.Locate(ResourceFile) is null
            ? "[PackageVersionProvider] packages_version_info.txt not found"
            : System.Text.Encoding.UTF8.GetString(library.ReadBytes(ResourceFile));
    }

    private sealed class Cache
    {
        public string PackageVersions { get; set; } = "";
    }
}
