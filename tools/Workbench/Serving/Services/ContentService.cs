using System.Collections.Concurrent;
using Tamsel.Cooking;

namespace Tamsel.Workbench.Serving.Services;

/// <summary>
/// Offers every download label of the checkout, and its scene bundles with their list of checksums, for any platform
/// and build. Each is packed when first asked for.
/// </summary>
internal sealed class ContentService
{
    private static readonly Catalog Catalog = new ContentStore(Repository.Content).Load<Catalog>(Catalog.File);

    private readonly ConcurrentDictionary<string, byte[]?> _archives = new();

    public static void Mount(LoopbackServer server) => server.Answer($"/{Game.AppId}/", new ContentService().Reply);

    private static byte[]? Pack(string label)
    {
        var files = LabelServing.FilesIn(Repository.Content, Catalog.FoldersOf(label)).ToList();
        return files.Count > 0 ? LabelServing.Pack(files) : null;
    }

    private ServedReply Reply(ServedRequest request) =>
        Path.GetFileName(request.Path) == BundleServing.ChecksumFile ? ServedReply.Text(BundleServing.Checksums())
        : Path.GetExtension(request.Path) == ContentBundle.Ending
            ? BundleServing.Pack(Path.GetFileNameWithoutExtension(request.Path)) is { } bundle ? new ServedReply(bundle)
                : ServedReply.NotFound
        : (
            _archives.GetOrAdd(Path.GetFileNameWithoutExtension(request.Path), Pack),
            Path.GetExtension(request.Path)
        ) switch
        {
            ({ } archive, ".json") => ServedReply.JsonOf(LabelManifest.Of(archive)),
            ({ } archive, ".zip") => new ServedReply(archive),
            _ => ServedReply.NotFound,
        };
}
