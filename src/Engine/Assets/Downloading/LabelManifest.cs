using System.IO.Compression;
using System.Security.Cryptography;

namespace Tamsel.Engine.Assets;

/// <summary>
/// What a content server says in <c>label.json</c> about <c>label.zip</c>: its size, the bytes of the files that it
/// unpacks to, and its checksum.
/// </summary>
public sealed record LabelManifest(int Size, string Sha256, long Unpacked)
{
    /// <summary>What is true of the archive; bytes that are no archive unpack to nothing.</summary>
    public static LabelManifest Of(byte[] archive) => new(archive.Length, Sha256Of(archive), UnpackedSizeOf(archive));

    public static string Sha256Of(byte[] archive) => Convert.ToHexStringLower(SHA256.HashData(archive));

    /// <summary>Whether the server's word can be right: sizes that a label can have.</summary>
    public bool MakesSense => Size is > 0 and <= LabelArchive.MaxBytes && Unpacked is >= 0 and <= LabelArchive.MaxBytes;

    private static long UnpackedSizeOf(byte[] archive)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(archive));
            return zip.Entries.Sum(file => file.Length);
        }
        catch (InvalidDataException)
        {
            return 0;
        }
    }
}
