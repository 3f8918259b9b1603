using Tamsel.Engine.Audio;

namespace Tamsel.Engine.Assets;

/// <summary>One app's loaded content: the same path always gives the same instance.</summary>
public sealed class ContentStore(ContentLibrary library)
{
    private readonly Dictionary<string, object> _instances = [];

    /// <summary>Raised for each loaded thing that has rules of its own, with the place where it was written.</summary>
    public event Action<IChecked, Place>? CheckedLoaded;

    /// <summary>Raised for each loaded record and component, with the place where it was written.</summary>
    internal event Action<object, Place>? Loaded;

    public ContentLibrary Library => library;

    /// <summary>Loads a template, a component on a template's root, a record, a sprite or a clip, by its path.</summary>
    /// <exception cref="ContentException">The content is missing or faulty.</exception>
    public T Load<T>(string path) =>
        ContentReader.ReadAll(this, reader => reader.Read<T>(new ScalarEntry(new Place(""), path)));

    /// <summary>The instance kept under a key, made on first use.</summary>
    public T Shared<T>(string key, Func<T> create)
        where T : class => (T)(Find(key) ?? Keep(key, create()));

    internal object? Find(string key) => _instances.GetValueOrDefault(key);

    internal object Keep(string key, object instance) => _instances[key] = instance;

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
