using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tamsel.Engine.Assets;

/// <summary>
/// The content files and what is parsed from them. Nothing in it changes once made but the content bundles mounted
/// under it, which only add files that it lacks; so it is safe on any thread and any number of apps can share it.
/// What is read from a file is kept for as long as a scene uses it: once a scene that did not has replaced the
/// others, only for as long as something else holds it.
/// </summary>
public sealed class ContentLibrary
{
    private const string SceneEnding = ".scene.yaml";

    private readonly IReadOnlyList<string> _installed;
    private readonly ConcurrentDictionary<(Type Kind, string Key), object> _parsed = new();
    private readonly ConcurrentDictionary<(Type Kind, string Key), Opened> _opened = new();
    private readonly ConditionalWeakTable<Entry, object> _parsedEntries = new();
    private readonly Lock _mounting = new();

    // The installed folders under those of the mounted bundles, which lie lowest and so only add.
    private volatile string[] _folders;
    private volatile Lazy<ILookup<string, string>> _scenes;

    // The visit of the scene that is loaded or shown now: what was read from a file is held for the visits that use it.
    private long _visit;

    /// <param name="folders">Laid over each other: a file in a later one hides that of an earlier one.</param>
    /// <param name="assemblies">With the engine, the closed list of where content's types may come from.</param>
    public ContentLibrary(IReadOnlyList<string> folders, IEnumerable<Assembly> assemblies)
        : this(folders, new ContentTypes(assemblies)) { }

    private ContentLibrary(IReadOnlyList<string> folders, ContentTypes types)
    {
        (_installed, _folders) = (folders, [.. folders]);
        Types = types;
        _scenes = NewSceneLookup();
    }

    internal ContentTypes Types { get; }

    public static bool IsScene(string path) => path.EndsWith(SceneEnding, StringComparison.Ordinal);

    /// <summary>The path of every file, in order.</summary>
    public IEnumerable<string> Files() =>
        _folders.Where(Directory.Exists).SelectMany(FilesIn).Distinct().Order(StringComparer.Ordinal);

    /// <summary>Whether a folder of content, named as a content path, lies in any of the library's folders.</summary>
    public bool HasFolder(string folder) => _folders.Any(root => Directory.Exists(Path.Combine(root, folder)));

    /// <summary>Where a file lies on disk, or null.</summary>
    public string? Locate(string file) =>
        _folders.Select(folder => Path.Combine(folder, file)).LastOrDefault(File.Exists);

    /// <exception cref="ContentException">The file is missing or cannot be read.</exception>
    public byte[] ReadBytes(string file)
    {
        try
        {
            return File.ReadAllBytes(Locate(file) ?? throw new Place(file).Fault("There is no such file."));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new Place(file).Fault(exception.Message);
        }
    }

    /// <summary>
    /// What was parsed under a key, parsing it on first use, for the library's life: what every scene shares, as the
    /// picture cache. It must be safe to share between threads.
    /// </summary>
    public T Parsed<T>(string key, Func<T> parse)
        where T : class => (T)_parsed.GetOrAdd((typeof(T), key), static (_, parse) => parse(), parse);

    /// <summary>
    /// What was read from a file, as a picture, a sound or a document, under its path: parsed on first use, and again
    /// only once no scene used it and nothing held it any more. The same path gives the same instance for as long as
    /// anything holds it. It must be safe to share between threads; two threads that meet a new path at once may both
    /// parse it, and one of them is kept.
    /// </summary>
    public T Opened<T>(string path, Func<T> parse)
        where T : class
    {
        var visit = Visit;
        var opened = _opened.GetOrAdd((typeof(T), path), static _ => new Opened());
        return (T)(opened.Take(visit) ?? opened.Keep(parse(), visit));
    }

    /// <summary>
    /// A scene that replaces the others is on its way: what is read from now on is its own, also what an earlier visit
    /// read and it reads again.
    /// </summary>
    public void BeginScene() => Interlocked.Increment(ref _visit);

    /// <summary>The visit of the scene that is loaded or shown now.</summary>
    internal long Visit => Interlocked.Read(ref _visit);

    /// <summary>
    /// The scene begun last has replaced the others: what was read from files only for the scenes that it replaced is
    /// held no longer, and goes with the next collection unless something still holds it, as a service of the app or a
    /// picture whose pixels the cache keeps.
    /// </summary>
    public void SceneEntered()
    {
        var visit = Visit;
        foreach (var opened in _opened.Values)
            opened.LetGoIfBefore(visit);
    }

    /// <summary>
    /// What was made of this very entry, making it on first use: for a part of a file that several files extend, one
    /// reading serves them all. An entry is made into one kind of thing only. It must be safe to share between threads;
    /// two threads that meet a new entry at once may both make it, and one of them is kept.
    /// </summary>
    public T ParsedFrom<T>(Entry entry, Func<Entry, T> parse)
        where T : class => (T)_parsedEntries.GetValue(entry, key => parse(key));

    /// <summary>The entries of YAML that lies outside the library, such as a copy that a program carries.</summary>
    /// <param name="file">Where the faults are said to lie.</param>
    /// <exception cref="ContentException">It is no YAML.</exception>
    public static Entry ParseYaml(string file, byte[] bytes) => YamlParser.Parse(file, bytes);

    /// <summary>A YAML file or one of its top-level entries, with every <c>extends</c> worked in.</summary>
    public Entry Document(string path) => Extension.Document(this, path, []);

    /// <summary>Does the slow part of loading a file as a type, and what comes with it; meant for a pool thread.</summary>
    /// <returns>The records and templates that the load will make too, each after those that it needs.</returns>
    /// <param name="showsPictures">False where what loads it shows none of its pictures: no pixels are made for them.</param>
    public IReadOnlyList<(string Path, Type Type)> Prefetch(string path, Type type, bool showsPictures = true) =>
        new Prefetcher(this, showsPictures).Visit(path, EagerReferences.InFile(type));

    /// <summary>A library like this one, which looks in one more folder for the files that it lacks.</summary>
    internal ContentLibrary BackedBy(string folder) => new([folder, .. _installed], Types);

    /// <summary>Lays a bundle's folder under the others: its files are found where the library has none of its own.</summary>
    internal void Mount(string folder)
    {
        lock (_mounting)
        {
            _folders = [folder, .. _folders];
            _scenes = NewSceneLookup();
        }
    }

    /// <summary>Takes a bundle's folder away again, with what was parsed from the files that it alone held.</summary>
    internal void Unmount(string folder)
    {
        lock (_mounting)
        {
            var files = Directory.Exists(folder) ? FilesIn(folder).ToHashSet() : [];
            _folders = [.. _folders.Where(mounted => mounted != folder)];
            _scenes = NewSceneLookup();
            foreach (var key in _parsed.Keys.Where(key => IsGone(key.Key)))
                _parsed.TryRemove(key, out _);
            foreach (var key in _opened.Keys.Where(key => IsGone(ContentPath.Split(key.Key).File)))
                _opened.TryRemove(key, out _);

            // A file of the bundle that no folder left holds.
            bool IsGone(string file) => files.Contains(file) && Locate(file) is null;
        }
    }

    internal string SceneFile(string name) =>
        _scenes.Value[name].ToArray() switch
        {
            [var file] => file,
            [] => throw new Place(name + SceneEnding).Fault("There is no such scene."),
            var files => throw new Place(files[0]).Fault($"{files[1]} is a scene of the same name."),
        };

    private Lazy<ILookup<string, string>> NewSceneLookup() =>
        new(() => Files().Where(IsScene).ToLookup(ContentPath.Stem));

    internal static IEnumerable<string> FilesIn(string folder) =>
        Directory
            .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'));
}
