using System.IO.Compression;

namespace Tamsel.Workbench.Serving;

/// <summary>Makes a loopback server play the content server.</summary>
public static class LabelServing
{
    /// <summary>Offers a label with the library's files in those folders.</summary>
    /// <param name="server">The server.</param>
    /// <param name="remotePath">The whole address, as <see cref="Downloads.RemotePath"/> has it once the game has started.</param>
    /// <param name="label">The label.</param>
    /// <param name="library">Where the files come from.</param>
    /// <param name="folders">As <see cref="Catalog.FoldersOf"/> gives them.</param>
    public static void Publish(
        this LoopbackServer server,
        string remotePath,
        string label,
        ContentLibrary library,
        IReadOnlyList<string> folders
    ) => server.Publish(remotePath, label, Pack(FilesIn(library, folders)));

    /// <summary>Offers a label with this archive and a manifest that fits it.</summary>
    public static void Publish(this LoopbackServer server, string remotePath, string label, byte[] archive)
    {
        var path = new Uri(Urls.Join(remotePath, label)).AbsolutePath;
        server.Answer($"{path}.json", ServedReply.JsonOf(LabelManifest.Of(archive)));
        server.Answer($"{path}.zip", new ServedReply(archive));
    }

    public static IEnumerable<(string Path, byte[] Bytes)> FilesIn(
        ContentLibrary library,
        IReadOnlyList<string> folders
    ) =>
        library
            .Files()
            .Where(file => LabelArchive.LiesIn(folders, file))
            .Select(file => (file, library.ReadBytes(file)));

    public static byte[] Pack(IEnumerable<(string Path, byte[] Bytes)> files)
    {
        using MemoryStream archive = new();
        using (ZipArchive zip = new(archive, ZipArchiveMode.Create))
        {
            foreach (var (path, bytes) in files)
            {
                using var entry = zip.CreateEntry(path).Open();
                entry.Write(bytes);
            }
        }
        return archive.ToArray();
    }
}
