namespace Tamsel.Engine.Assets;

/// <summary>
/// Parses a file and the files that loading it will load too. Unless what loads it shows none of its pictures, as a
/// record read for its numbers, the nearer pictures get their pixels and the others are named.
/// </summary>
internal sealed class Prefetcher(ContentLibrary library, bool showsPictures = true)
{
    // Pictures further off get their pixels when the file that names them is loaded.
    private const int DeepestPixels = 1;

    // Kinds of record that read part of their file into a form that all apps share, which this thread can make.
    // Each is given the share of their size that the pictures are held at, or zero. The key of each that it reads on
    // its own is not followed: a rig opens only the groups of its picture, and the whole picture, opened as any that a
    // file names, had its pixels made though nothing shows it, some 1 MB for a character at full HD.
    private static readonly Dictionary<Type, (Action<ContentLibrary, Entry, float> Read, string OwnKey)> ReadAhead =
        new() { [typeof(RigData)] = (RigData.ReadAhead, RigData.PictureKey) };

    private readonly HashSet<string> _seen = [];
    private readonly List<(string Path, Type Type)> _records = [];
    private readonly List<SvgTexture> _pictures = [];
    private readonly EagerReferences _references = new(library.Types);

    /// <summary>Returns once the file, what it loads and the pixels of its nearer pictures are made.</summary>
    /// <returns>The records and templates that loading it loads too, each after those that it refers to.</returns>
    public IReadOnlyList<(string Path, Type Type)> Visit(string path, Type? type)
    {
        Visit(path, type, depth: 0, held: 0);

        // Opening a picture has the workers begin its pixels, so that these are made side by side: this thread only
        // makes those that no worker has begun, and waits for the others.
        foreach (var picture in _pictures)
            Try(picture.Prefetch);
        return _records.FindAll(record => record.Path != path);
    }

    private void Visit(string path, Type? type, int depth, float held)
    {
        if (!_seen.Add(path))
            return;

        if (ContentPath.IsYaml(path))
            Try(() => VisitDocument(path, type, depth, held));
        else if (SvgFile.IsSvg(path) && !showsPictures)
            Try(() => SvgTexture.Open(library, path, new Place(path), isShown: false));
        else if (SvgFile.IsSvg(path) && depth <= DeepestPixels)
            Try(() => _pictures.Add(SvgTexture.Open(library, path, new Place(path))));
        else if (SvgFile.IsSvg(path))
        {
            // Named all the same, so that the scene keeps their pixels, or has them made again if it let them go.
            Try(() => SvgFile.Open(library, ContentPath.Split(path).File));
            RasterCache.Of(library).Name(path);
        }
        else if (AudioClip.IsOgg(path))
            Try(() => AudioClip.Open(library, path));
    }

    private void VisitDocument(string path, Type? type, int depth, float held)
    {
        var document = library.Document(path);
        var kind = _references.Tagged(document, type);
        var followed = document;
        if (showsPictures && kind is not null && ReadAhead.TryGetValue(kind, out var readAhead))
        {
            Try(() => readAhead.Read(library, document, held));
            if (document is MapEntry map)
                followed = map.Where(key => key != readAhead.OwnKey);
        }
        Try(() =>
        {
            foreach (var (pathThere, typeThere, heldThere) in _references.In(followed, type, held))
                Visit(pathThere, typeThere, depth + 1, heldThere);
        });
        if (type is not null && IsKept(kind))
            _records.Add((path, type));
    }

    // Only these are kept by their path once loaded, so that loading one ahead spares the load that follows.
    private static bool IsKept(Type? type) => type == typeof(Node) || type?.IsAssignableTo(typeof(DataAsset)) == true;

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
