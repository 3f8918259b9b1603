namespace Tamsel.Toolkit.Storage;

/// <summary>Loads one record by its address when a signal asks for it.</summary>
public sealed class DataAssetLoader : Component
{
    [Authored]
    private string _path = "Assets/Settings/";

    [Authored]
    private string _assetName = null!;

    public event Action<DataAsset>? OnLoadSuccess;

    [Authored]
    public Signal OnLoadFail { get; private set; } = new();

    public void LoadAsset() => LoadAsync().Forget();

    private async Task LoadAsync()
    {
        try
        {
            var asset = await Addresses.LoadAsync<DataAsset>($"{_path}{_assetName}.asset").Until(DestroyToken);
            Log.Info($"Asset has been loaded: [{_assetName}]");
            Guard.Raise(OnLoadSuccess, asset);
        }
        catch (ContentException)
        {
            Log.Warning("Asset load has failed!");
            OnLoadFail.Raise();
        }
    }
}
