namespace Tamsel.Engine.Assets;

/// <summary>Unpacks a bundle's archive into a folder, whole or not at all.</summary>
internal static class BundleArchive
{
    // Written last, so that a folder without it is a version cut short.
    private const string WholeMark = ".whole";

    public static bool IsWhole(string folder) => File.Exists(Path.Combine(folder, WholeMark));

    /// <exception cref="InvalidDataException">The archive is damaged, too large, or has a file outside its folders.</exception>
    public static async Task UnpackAsync(byte[] archive, string folder, CancellationToken token)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        using var unpacked = LabelArchive.Open(archive, TopFolders(archive));
        while (!unpacked.IsWritten)
        {
            unpacked.WriteBatch(folder, App.Current.Options.IsRealTime, token);
            await Wait.Frame(token);
        }
        Directory.CreateDirectory(folder);
        await File.WriteAllBytesAsync(Path.Combine(folder, WholeMark), [], token);
    }

    // A bundle's files lie in folders, any folders, of its own; a file beside them or a path that climbs is refused.
    private static string[] TopFolders(byte[] archive)
    {
        using var zip = new System.IO.Compression.ZipArchive(new MemoryStream(archive));
        return [.. zip.Entries.Select(entry => entry.FullName.Split('/')[0]).Where(FileNames.IsPlain).Distinct()];
    }
}
