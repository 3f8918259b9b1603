using System.IO.Compression;

namespace Tamsel.Engine.Assets;

/// <summary>Opens a downloaded label. It is taken whole or not at all.</summary>
internal static class LabelArchive
{
    public const int MaxBytes = 256 << 20;

    /// <summary>Its files by content path. Safe on any thread.</summary>
    /// <exception cref="InvalidDataException">It is damaged, too large, or has a file outside its folders.</exception>
    public static List<(string Path, byte[] Bytes)> Unpack(
        byte[] archive,
        LabelManifest manifest,
        IReadOnlyList<string> folders
    )
    {
        if (!LabelManifest.Of(archive).Sha256.Equals(manifest.Sha256, StringComparison.OrdinalIgnoreCase))
            throw new InvalidDataException("The archive does not match its checksum.");

        using var zip = new ZipArchive(new MemoryStream(archive));
        var files = zip.Entries.Where(entry => !entry.FullName.EndsWith('/')).ToList();
        if (files.Find(file => !LiesIn(folders, file.FullName)) is { } stray)
            throw new InvalidDataException($"'{stray.FullName}' does not belong to it.");
        if (files.Sum(file => (double)(ulong)file.Length) > MaxBytes)
            throw new InvalidDataException("The archive unpacks to too much.");

        return files.ConvertAll(file => (file.FullName, Read(file)));
    }

    public static bool LiesIn(IReadOnlyList<string> folders, string path) =>
        FileNames.IsPlainPath(path) && folders.Any(folder => path.StartsWith($"{folder}/", StringComparison.Ordinal));

    private static byte[] Read(ZipArchiveEntry file)
    {
        using var stream = file.Open();
        var bytes = new byte[file.Length];
        return stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) == bytes.Length
            ? bytes
            : throw new InvalidDataException($"'{file.FullName}' is cut short.");
    }
}
