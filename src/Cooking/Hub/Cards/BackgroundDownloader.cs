/*
 * Loads a template at start and places one instance of it under the given parent. OnStart leads
 * through DownloadAndInstantiate into a routine that tries up to three times, and the first
 * success goes to InstantiatePrefab. The handle and the instance are kept in fields so that
 * Cleanup, which also runs at destruction, can remove both.
 */
namespace Tamsel.Cooking.Hub;

/// <summary>Fetches a backdrop once its scene has started. The scene works without it, so a failure is only logged.</summary>
public sealed class BackgroundDownloader : Component
{
    private const int Attempts = 3;
    private const float RetrySeconds = 0.5f;
    /// <summary>
    /// Added to the camera's own Z: a camera at -10 puts the backdrop at 0.
    /// </summary>
    private const float DepthBeyondNearPlane = 10;

    [Authored]
    private AssetRef<Node>? templateReference;

    [Authored]
    private Node? parentTransform;

    [Authored]
    private bool useScreenCenter = true;

    [Authored]
    private Vector3 customPosition;

    private AssetHandle<Node>? downloadHandle;
    private Node? instantiatedTemplate;

    public void DownloadAndInstantiate(Action<Node>? onComplete = null, Action<string>? onError = null)
    {
        // Without a reference no routine starts, and onError is called before this method returns.
        if (templateReference is null)
        {
            Log.Error("BackgroundDownloader: Invalid prefab reference!");
            onError?.Invoke("Invalid prefab reference");
            return;
        }

        StartRoutine(token => DownloadAsync(templateReference, onComplete, onError, token));
    }

    /// <summary>Removes what was made, and lets go of what was fetched.</summary>
    public void Cleanup()
    {
        instantiatedTemplate.IfAlive()?.Destroy();
        // Nothing may have been fetched yet, or the handle may no longer be valid; neither is
        // released.
        if (downloadHandle is { IsValid: true })
            downloadHandle.Release();
    }

    /// <summary>Places the template and makes it, and tells of what was made.</summary>
    public void InstantiatePrefab(Node template, Action<Node>? onComplete)
    {
        // This is customPosition unless useScreenCenter is set. With it set, the camera's centre
        // counts only if there is a main camera and no canvas above the parent; otherwise the
        // result is zero.
        var position = GetCenterPosition();
        instantiatedTemplate = template.Instantiate(parentTransform);
        instantiatedTemplate.Position = position;
        Log.Debug($"BackgroundDownloader: Prefab instantiated at position: {position}");
        onComplete?.Invoke(instantiatedTemplate);
    }

    /// <summary>The middle of the screen, or the place given for it; nothing to a parent under a canvas.</summary>
    public Vector3 GetCenterPosition() =>
        !useScreenCenter ? customPosition
        : parentTransform?.RootCanvas is null && Camera.MainOrNull is { } camera
            ? camera.View.Center.WithZ(camera.Node.Position.Z + DepthBeyondNearPlane)
        : Vector3.Zero;

    protected override void OnStart() => DownloadAndInstantiate();

    protected override void OnDestroy() => Cleanup();

    /// <summary>
    /// Reports once at the end: onComplete after the first success, or onError after the last
    /// failure. Single failed attempts are only logged.
    /// </summary>
    private async Task DownloadAsync(
        AssetRef<Node> reference,
        Action<Node>? onComplete,
        Action<string>? onError,
        CancellationToken token
    )
    {
        for (var attempt = 1; attempt <= Attempts; attempt++)
        {
            if (await TryDownloadAsync(reference, attempt, token) is { } template)
            {
                Log.Debug("BackgroundDownloader: Download successful!");
                InstantiatePrefab(template, onComplete);
                return;
            }
            // No pause follows the last attempt, so three failures include two pauses, 1 s in all.
            if (attempt < Attempts)
                await Wait.Seconds(RetrySeconds, token);
        }

        var message = $"Failed to download addressable after {Attempts} attempts";
        Log.Error($"BackgroundDownloader: {message}");
        onError?.Invoke(message);
    }

    private async Task<Node?> TryDownloadAsync(AssetRef<Node> reference, int attempt, CancellationToken token)
    {
        Log.Debug($"BackgroundDownloader: Starting download... (attempt {attempt}/{Attempts})");
        // Stored before the wait, so that Cleanup can release a download still under way.
        downloadHandle = reference.LoadAsync();
        try
        {
            // Only a ContentException counts as a failed attempt; a cancellation passes through
            // and ends the retries.
            return await downloadHandle.Until(token);
        }
        catch (ContentException error)
        {
            var reason = string.IsNullOrEmpty(error.Message) ? "Unknown error" : error.Message;
            Log.Warning($"BackgroundDownloader: Attempt {attempt}/{Attempts} failed: {reason}");
            // Each attempt loads through a new handle, so the failed one is let go before the
            // field is overwritten.
            downloadHandle.Release();
            return null;
        }
    }
}
