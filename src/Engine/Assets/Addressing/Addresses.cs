namespace Tamsel.Engine.Assets;

/// <summary>Loads content by an address of the <see cref="Catalog"/>, or by its plain path, without stalling a frame.</summary>
public static class Addresses
{
    public static bool Exists(string address) =>
        ContentPath.Split(PathOf(address)).File is var file
        && FileNames.IsPlainPath(file)
        && App.Current.Content.Library.Locate(file) is not null;

    /// <summary>Starts a load. It ends in a later frame, also when it fails or the asset is loaded already.</summary>
    /// <param name="showsPictures">False for a record read for its numbers (<see cref="ContentStore.LoadAsync{T}"/>).</param>
    public static AssetHandle<T> LoadAsync<T>(string address, bool showsPictures = true)
        where T : class => new(PathOf(address), showsPictures);

    /// <summary>Loads a template and makes a copy of it.</summary>
    /// <exception cref="ContentException">The template is missing or faulty.</exception>
    public static async Task<Node> InstantiateAsync(
        string address,
        Node? parent = null,
        CancellationToken token = default
    )
    {
        using var handle = LoadAsync<Node>(address);
        var template = await handle.Until(token);
        return parent is null || parent.IsAlive()
            ? template.Instantiate(parent)
            : throw new OperationCanceledException();
    }

    /// <summary>How many handles on an address have not been released.</summary>
    public static int HandleCount(string address) => App.Current.Get<HandleCounts>().Of(PathOf(address));

    private static string PathOf(string address) => Catalog.Current.PathOf(address) ?? address.TrimStart('/');
}
