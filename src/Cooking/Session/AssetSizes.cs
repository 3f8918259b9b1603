namespace Tamsel.Cooking.Session;

/// <summary>How large the file of an asset is, for the trace of what a dish loads.</summary>
internal static class AssetSizes
{
    private const float BytesInKilobyte = 1024;

    /// <summary>0 for what no file holds.</summary>
    public static float KilobytesOf(string path)
    {
        var file = path.Split('#')[0].TrimStart('/');
        return App.Current.Content.Library.Locate(file) is { } found ? new FileInfo(found).Length / BytesInKilobyte : 0;
    }

    /// <summary>The picture within its file, or the file's name.</summary>
    public static string SubObjectOf(string path) => path.Contains('#') ? path.Split('#')[1] : Path.GetFileName(path);
}
