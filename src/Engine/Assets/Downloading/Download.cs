namespace Tamsel.Engine.Assets;

/// <summary>A label on its way into the cache. Look at it in every frame, or await <see cref="Completion"/>.</summary>
public sealed class Download
{
    private volatile float _fetched;

    internal Download(Func<Download, Task> run) => Completion = run(this);

    /// <summary>Fails with a <see cref="DownloadException"/>, or ends as cancelled.</summary>
    public Task Completion { get; }

    public bool IsDone => Completion.IsCompleted;
    public bool HasSucceeded => Completion.IsCompletedSuccessfully;
    public Exception? Error => Completion.Exception?.InnerException;

    /// <summary>From 0 to 1, by bytes.</summary>
    public float Progress => HasSucceeded ? 1 : _fetched;

    internal void Report(float fetched) => _fetched = fetched;
}
