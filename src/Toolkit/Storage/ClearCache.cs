namespace Tamsel.Toolkit.Storage;

/// <summary>A developer's button that forgets every download and empties the data folder.</summary>
public class ClearCache : Component
{
    /// <summary>What a half-done deletion leaves is logged; the rest goes on.</summary>
    public void OnButtonClicked()
    {
        Downloads.Current.ClearCache();
        BundleCaching.ClearCache();
        var folder = new DirectoryInfo(App.Options.DataFolder);
        if (!folder.Exists)
            return;

        foreach (var entry in folder.EnumerateFileSystemInfos())
        {
            try
            {
                if (entry is DirectoryInfo inside)
                    inside.Delete(recursive: true);
                else
                    entry.Delete();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"[ClearCache] Could not delete {entry.Name}: {exception.Message}");
            }
        }
    }
}
