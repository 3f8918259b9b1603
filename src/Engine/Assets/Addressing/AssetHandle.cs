namespace Tamsel.Engine.Assets;

/// <summary>
/// A claim on loaded content. Releasing it never takes the asset from anyone: records and templates are small and stay
/// with the app, and the pixels behind them have a bounded cache of their own.
/// </summary>
public abstract class AssetHandle : IDisposable
{
    private readonly HandleCounts _counts = App.Current.Get<HandleCounts>();

    private protected AssetHandle(string path)
    {
        Path = path;
        _counts.Add(path, 1);
    }

    public string Path { get; }

    /// <summary>True until it is released.</summary>
    public bool IsValid { get; private set; } = true;

    /// <summary>May be repeated.</summary>
    public void Release()
    {
        if (IsValid)
            _counts.Add(Path, -1);
        IsValid = false;
    }

    void IDisposable.Dispose() => Release();
}
