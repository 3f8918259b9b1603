namespace Tamsel.Engine.Assets;

/// <summary>
/// Scenes and what they need, unpacked from a bundle's archive into a folder of their own and laid under the content,
/// where they are found as long as the bundle is loaded.
/// </summary>
public sealed class ContentBundle
{
    public const string Ending = ".bundle";

    private readonly string _folder;
    private readonly ContentStore _content;

    private ContentBundle(string name, string folder, ContentStore content)
    {
        (Name, _folder, _content) = (name, folder, content);
        content.Library.Mount(folder);
    }

    /// <summary>The bundle's file name without its ending.</summary>
    public string Name { get; }

    public bool IsLoaded { get; private set; } = true;

    /// <summary>The content paths of the scenes that it holds, in order; none once its cached files are cleared.</summary>
    public string[] GetAllScenePaths() => [.. Files.Where(ContentLibrary.IsScene).Order(StringComparer.Ordinal)];

    private IEnumerable<string> Files => Directory.Exists(_folder) ? ContentLibrary.FilesIn(_folder) : [];

    /// <summary>Takes its files away from the content; with the objects loaded from them too, if asked.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (!IsLoaded)
            return;

        IsLoaded = false;
        if (unloadAllLoadedObjects)
            foreach (var file in Files)
                _content.Forget(file);
        _content.Library.Unmount(_folder);
    }

    /// <summary>Reads a bundle's archive that was installed with the game, and unpacks it into the data folder.</summary>
    /// <param name="file">The content path of the archive.</param>
    /// <returns>Null if it is missing or damaged.</returns>
    public static async Task<ContentBundle?> LoadFromFileAsync(string file, CancellationToken token = default)
    {
        var content = App.Current.Content;
        if (content.Library.Locate(file) is not { } path)
            return null;

        var name = Path.GetFileName(file)[..^Ending.Length];
        var folder = BundleCaching.InstalledFolder(name);
        try
        {
            var archive = await File.ReadAllBytesAsync(path, token);
            await BundleArchive.UnpackAsync(archive, folder, token);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            return null;
        }
        return new ContentBundle(name, folder, content);
    }

    internal static ContentBundle Open(string name, string folder) => new(name, folder, App.Current.Content);
}
