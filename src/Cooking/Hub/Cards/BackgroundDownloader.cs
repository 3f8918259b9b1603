namespace Tamsel.Cooking.Hub;

/// <summary>Fetches a backdrop once its scene has started. The scene works without it, so a failure is only logged.</summary>
public sealed class BackgroundDownloader : Component
{
    private const int Attempts = 3;
    private const float RetrySeconds = 0.5f;

    [Authored]
    private AssetRef<Node>? _templateReference;

    [Authored]
    private Node? _parentTransform;

    [Authored]
    private bool _useScreenCenter = true;

    [Authored]
    private Vector2 _customPosition;

    private AssetHandle<Node>? _downloadHandle;
    private Node? _instantiatedTemplate;

    protected override void OnStart() => StartRoutine(DownloadAndInstantiate);

    protected override void OnDestroy()
    {
        _instantiatedTemplate.IfAlive()?.Destroy();
        _downloadHandle?.Release();
    }

    private async Task DownloadAndInstantiate(CancellationToken token)
    {
        if (_templateReference is null)
        {
            Log.Error("BackgroundDownloader: Invalid prefab reference!");
            return;
        }

        for (var attempt = 1; attempt <= Attempts; attempt++)
        {
            if (attempt > 1)
                await Wait.Seconds(RetrySeconds, token);
            if (await TryDownloadAsync(_templateReference, attempt, token) is { } template)
            {
                Log.Info("BackgroundDownloader: Download successful!");
                InstantiatePrefab(template);
                return;
            }
        }
        Log.Error($"BackgroundDownloader: Failed to download addressable after {Attempts} attempts");
    }

    private async Task<Node?> TryDownloadAsync(AssetRef<Node> reference, int attempt, CancellationToken token)
    {
        Log.Info($"BackgroundDownloader: Starting download... (attempt {attempt}/{Attempts})");
        _downloadHandle = reference.LoadAsync();
        try
        {
            return await _downloadHandle.Until(token);
        }
        catch (ContentException error)
        {
            Log.Warning($"BackgroundDownloader: Attempt {attempt}/{Attempts} failed: {error.Message}");
            _downloadHandle.Release();
            return null;
        }
    }

    private void InstantiatePrefab(Node template)
    {
        _instantiatedTemplate = template.Instantiate(_parentTransform);
        _instantiatedTemplate.XY = GetCenterPosition();
        Log.Info($"BackgroundDownloader: Prefab instantiated at position: {_instantiatedTemplate.XY}");
    }

    private Vector2 GetCenterPosition() =>
        !_useScreenCenter ? _customPosition
        : _parentTransform?.RootCanvas is null && Camera.MainOrNull is { } camera ? camera.View.Center
        : Vector2.Zero;
}
