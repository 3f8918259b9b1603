using System.Security.Cryptography;
using System.Text;

namespace Tamsel.Workbench.Serving;

/// <summary>Packs the scene bundles in the fixtures' folder "bundles", one a folder, as the content server offers them.</summary>
public static class BundleServing
{
    public const string ChecksumFile = "checksum.json";

    private const int CrcLength = 8;

    private static string Folder => Path.Combine(MakersServers.FixtureFolder, "bundles");

    /// <summary>The archive of the bundle of that name, or null if there is none.</summary>
    public static byte[]? Pack(string name)
    {
        var folder = Path.Combine(Folder, name);
        if (!FileNames.IsPlain(name) || !Directory.Exists(folder))
            return null;

        return LabelServing.Pack(FilesOf(name));
    }

    private static IEnumerable<(string Path, byte[] Bytes)> FilesOf(string name)
    {
        var folder = Path.Combine(Folder, name);
        return Directory
            .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(file => (Path.GetRelativePath(folder, file).Replace('\\', '/'), File.ReadAllBytes(file)));
    }

    /// <summary>Every bundle's file name with the checksum of its archive, as the list that the server keeps.</summary>
    public static string Checksums() =>
        Json.Write(
            Directory.Exists(Folder)
                ? Directory
                    .EnumerateDirectories(Folder)
                    .Select(Path.GetFileName)
                    .OfType<string>()
                    .Order(StringComparer.Ordinal)
                    .Select(name => new Entry(name + ".bundle", Crc(name)))
                    .ToList()
                : []
        );

    // Of the files, not of the archive, whose entries carry the time at which it was packed.
    private static string Crc(string name)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var (path, bytes) in FilesOf(name))
        {
            hash.AppendData(Encoding.UTF8.GetBytes(path));
            hash.AppendData(bytes);
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset())[..CrcLength];
    }

    private sealed record Entry(string name, string crc);
}
