using System.Diagnostics;
using Tamsel.Engine.Audio;

namespace Tamsel.Engine.Assets;

/// <summary>
/// One app's loaded content: the same path always gives the same instance while anything holds it. What a scene
/// loaded is kept while it is there; once another has replaced it, only for as long as something else holds it.
/// </summary>
public sealed partial class ContentStore(ContentLibrary library)
{
    // What one frame may spend on loading ahead, for all the loads going on together, before it lets the screen move on:
    // half of it, for the last load that a frame begins may take as long again, and the frame must still be drawn.
    internal static readonly TimeSpan FrameShare = TimeSpan.FromMilliseconds(8);

    private readonly Dictionary<string, Opened> _instances = [];
    private readonly HashSet<string> _said = [];
    private readonly HashSet<string> _filesLeftShort = [];

    // How much of its share the frame that is going on has spent.
    private (int Frame, TimeSpan Spent) _share = (-1, TimeSpan.Zero);

    /// <summary>Raised for each loaded thing that has rules of its own, with the place where it was written.</summary>
    public event Action<IChecked, Place>? CheckedLoaded;

    /// <summary>Raised for each loaded record and component, with the place where it was written.</summary>
    internal event Action<object, Place>? Loaded;

    public ContentLibrary Library => library;

    /// <summary>Loads a template, a component on a template's root, a record, a sprite or a clip, by its path.</summary>
    /// <exception cref="ContentException">The content is missing or faulty.</exception>
    public T Load<T>(string path) => (T)Load(typeof(T), path)!;

    /// <summary>
    /// Loads as <see cref="Load{T}"/> does, but reads the files on a pool thread first and then makes what the file
    /// names a few a frame, so that a large load does not stand the screen still.
    /// </summary>
    /// <param name="showsPictures">
    /// False for a record that the scene reads for its numbers and whose pictures it shows none of, or has made as it
    /// shows them: in a window, no pixels are made for its pictures, nor again for those that a scene left behind.
    /// </param>
    public async Task<T> LoadAsync<T>(string path, CancellationToken token = default, bool showsPictures = true)
    {
        var needed = await Wait.OnPool(() => library.Prefetch(path, typeof(T), showsPictures), token);
        await LoadAheadAsync(needed, showsPictures, token);
        await UntilShareLeftAsync(token);
        return (T)Load(typeof(T), path, showsPictures)!;
    }

    /// <summary>
    /// Loads, a few a frame, the records and templates that a prefetch found, so that the load that needs them all does
    /// not stand the screen still. Loads that overlap share one frame's share between them. A faulty one is left for
    /// that load, which reports it with the place that names it. Without a window the frames do not wait, so that a
    /// replay goes as it did.
    /// </summary>
    private async Task LoadAheadAsync(
        IReadOnlyList<(string Path, Type Type)> files,
        bool showsPictures,
        CancellationToken token
    )
    {
        foreach (var (path, type) in files)
        {
            await UntilShareLeftAsync(token);
            var start = Stopwatch.GetTimestamp();
            LoadQuietly(type, path, showsPictures);
            _share.Spent += Stopwatch.GetElapsedTime(start);
        }
    }

    private async Task UntilShareLeftAsync(CancellationToken token)
    {
        while (IsShareSpent())
            await Wait.Frame(token);
    }

    private bool IsShareSpent()
    {
        if (!App.Current.Options.IsRealTime)
            return false;
        if (_share.Frame != Time.Frame)
            _share = (Time.Frame, TimeSpan.Zero);
        return _share.Spent > FrameShare;
    }

    private object? Load(Type type, string path, bool showsPictures = true) =>
        ContentReader.ReadAll(this, reader => reader.Read(type, new ScalarEntry(new Place(""), path)), showsPictures);

    private void LoadQuietly(Type type, string path, bool showsPictures)
    {
        try
        {
            Load(type, path, showsPictures);
        }
        catch (ContentException)
        {
            // Met again, and reported, by the load that needs it.
        }
    }

    /// <summary>The instance kept under a key, made on first use.</summary>
    public T Shared<T>(string key, Func<T> create)
        where T : class => (T)(Find(key) ?? Keep(key, create()));

    internal object? Find(string key) =>
        _instances.TryGetValue(key, out var opened) ? opened.Take(library.Visit) : null;

    /// <summary>An entry of its file needs a file that is missing, and goes without it.</summary>
    internal void LeaveOut(Place entry) => _filesLeftShort.Add(entry.File);

    /// <summary>Whether a record of this file went without an entry, so that the record is not whole.</summary>
    internal bool IsLeftShort(string file) => _filesLeftShort.Contains(file);

    /// <summary>Says something of the content once, however often it is met again.</summary>
    internal void SayOnce(LogLevel level, string message)
    {
        if (_said.Add(message))
            App.Current.Log.Write(level, message);
    }

    internal object Keep(string key, object instance)
    {
        var opened = new Opened();
        _instances[key] = opened;
        return opened.Keep(instance, library.Visit);
    }

    /// <summary>
    /// The scene begun last has replaced the others: what was loaded only for those that it replaced, here and in the
    /// library, is held no longer.
    /// </summary>
    internal void SceneEntered()
    {
        library.SceneEntered();
        foreach (var opened in _instances.Values)
            opened.LetGoIfBefore(library.Visit);
    }

    internal void Forget(string key) => _instances.Remove(key);

    /// <summary>The keys of the sound events that its content left empty, but for those that may be.</summary>
    internal IEnumerable<string> UnsetSounds(object loaded) =>
        library
            .Types.MembersOf(loaded.GetType())
            .Where(member => member is { MayBeSilent: false } && member.Type == typeof(SoundEvent))
            .Where(member => member.Get(loaded) is null)
            .Select(member => member.Key);

    internal void Announce(object? loaded, Place place)
    {
        if (loaded is not null)
            Loaded?.Invoke(loaded, place);
        if (loaded is IChecked rules)
            CheckedLoaded?.Invoke(rules, place);
    }
}
