namespace Tamsel.Engine.Assets;

/// <summary>
/// Content that the build keeps apart from the rest, in a folder of its own under <see cref="Folder"/>, and that is
/// opened by name only when something asks for it.
/// </summary>
public sealed class AssetBundle
{
    public const string Folder = "StreamingAssets";

    private readonly string _folder;

    private AssetBundle(string folder) => _folder = folder;

    public string Name => Path.GetFileName(_folder);

    /// <summary>The bundle of that name, a frame later; null if the build has none.</summary>
    public static async Task<AssetBundle?> LoadFromFileAsync(string name, CancellationToken token = default)
    {
        await Wait.Frame(token);
        var folder = $"{Folder}/{name}";
        return App.Current.Content.Library.HasFolder(folder) ? new AssetBundle(folder) : null;
    }

    /// <summary>The record of that name in the bundle, a frame later at the soonest; null if it has none.</summary>
    public async Task<object?> LoadAssetAsync(string name, CancellationToken token = default)
    {
        var address = $"{_folder}/{name}.yaml";
        if (!Addresses.Exists(address))
        {
            await Wait.Frame(token);
            return null;
        }

        using var handle = Addresses.LoadAsync<DataAsset>(address);
        return await handle.Until(token);
    }
}
