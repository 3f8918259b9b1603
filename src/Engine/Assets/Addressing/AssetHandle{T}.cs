using System.Runtime.CompilerServices;

namespace Tamsel.Engine.Assets;

/// <summary>A load. Awaiting it gives the asset, or throws <see cref="ContentException"/>; it logs nothing itself.</summary>
public sealed class AssetHandle<T> : AssetHandle
    where T : class
{
    private readonly Task<T> _load;

    internal AssetHandle(string path, bool showsPictures = true)
        : base(path) => _load = App.Current.Content.LoadAsync<T>(path, showsPictures: showsPictures);

    public bool IsDone => _load.IsCompleted;

    /// <summary>Null until the load has succeeded.</summary>
    public T? Asset => _load.IsCompletedSuccessfully ? _load.Result : null;

    /// <summary>Null unless the load has failed.</summary>
    public Exception? Error => _load.Exception?.InnerException;

    public TaskAwaiter<T> GetAwaiter() => _load.GetAwaiter();

    /// <summary>Awaits the load with a token, which ends the wait as cancelled but does not release the handle.</summary>
    public async Task<T> Until(CancellationToken token)
    {
        await Task.WhenAny(_load.WaitAsync(token));
        token.ThrowIfCancellationRequested();
        return await _load;
    }
}
