namespace Tamsel.Engine.Assets;

/// <summary>A reference to content that is loaded only when it is asked for. Authored as its path.</summary>
public sealed record AssetRef<T>(string Path) : IReadable<AssetRef<T>>, IChecked, IShared
    where T : class
{
    public static AssetRef<T> Read(Entry entry, ContentReader reader) => new(reader.ExistingPath(entry));

    /// <exception cref="ContentException">The content is missing or faulty.</exception>
    public T Load() => App.Current.Content.Load<T>(Path);

    /// <inheritdoc cref="Addresses.LoadAsync"/>
    public AssetHandle<T> LoadAsync() => new(Path);

    IEnumerable<string> IChecked.FindFaults()
    {
        Load();
        return [];
    }
}
