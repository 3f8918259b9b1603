using Tamsel.Toolkit.Events;

namespace Tamsel.Toolkit.Storage;

/// <summary>
/// Loads one data asset by its address when content asks it to, and says how that went through its events. The asset
/// is kept for the rest of the run.
/// </summary>
public sealed class DataLoader : Component
{
    [Authored("onLoadSuccess")]
    public AssetVantleEvent OnLoadSuccess { get; private set; } = new();

    [Authored("onLoadFail")]
    public CustomVantleEvent OnLoadFail { get; private set; } = new();

    [Authored("path")]
    private string _path = "Assets/Settings/";

    [Authored("assetName")]
    private string? _assetName;

    public void LoadAsset() => LoadAsync().Forget();

    private async Task LoadAsync()
    {
        var handle = Addresses.LoadAsync<DataAsset>($"{_path}{_assetName}.asset");
        try
        {
            var asset = await handle.Until(DestroyToken);
            Log.Debug($"Asset has been loaded: [{asset.AssetName}]");
            OnLoadSuccess.Raise(asset);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Warning("Asset load has failed!");
            OnLoadFail.Raise();
        }
    }
}
