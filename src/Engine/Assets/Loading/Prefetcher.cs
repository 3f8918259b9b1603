namespace Tamsel.Engine.Assets;

/// <summary>Parses a file and, as far as they can be told by their endings, the files that it names.</summary>
internal sealed class Prefetcher(ContentLibrary library)
{
    // Lazy references look like any other path, so without a limit one scene would pull in the whole game.
    private const int DeepestFile = 3;

    // Pictures further off get their pixels when the file that names them is loaded.
    private const int DeepestPixels = 1;

    private readonly HashSet<string> _seen = [];

    public void Visit(string path, int depth = 0)
    {
        if (depth > DeepestFile || !_seen.Add(path))
            return;

        if (ContentPath.IsYaml(path))
            Try(() => Visit(library.Document(path), depth));
        else if (SvgFile.IsSvg(path) && depth <= DeepestPixels)
            Try(() => SvgTexture.Open(library, path, new Place(path)).Prefetch());
        else if (SvgFile.IsSvg(path))
            Try(() => SvgFile.Open(library, ContentPath.Split(path).File));
        else if (AudioClip.IsOgg(path))
            Try(() => AudioClip.Open(library, path));
    }

    private void Visit(Entry entry, int depth)
    {
        if (
            entry is ScalarEntry { Text: var text }
            && (ContentPath.IsYaml(text) || SvgFile.IsSvg(text) || AudioClip.IsOgg(text))
        )
            Visit(ContentPath.Resolve(text, entry.Place), depth + 1);

        foreach (
            var inner in (entry as ListEntry)?.Items ?? (entry as MapEntry)?.Pairs.Select(pair => pair.Value) ?? []
        )
            Visit(inner, depth);
    }

    private static void Try(Action parse)
    {
        try
        {
            parse();
        }
        catch (ContentException)
        {
            // The load that follows meets the same fault, and reports it with the place that refers to it.
        }
    }
}
