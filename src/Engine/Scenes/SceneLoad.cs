namespace Tamsel.Engine.Scenes;

/// <summary>A scene on its way in. It enters at the start of the first frame in which it is ready and not held.</summary>
public sealed class SceneLoad
{
    private readonly TaskCompletionSource<bool> _entered = new();

    internal SceneLoad(string name, bool isAdditive) => (Name, IsAdditive) = (name, isAdditive);

    public string Name { get; }
    public bool IsAdditive { get; }

    /// <summary>Its content has been read, or has failed to be.</summary>
    public bool IsReady { get; internal set; }

    /// <summary>Keeps a ready scene waiting, until a curtain has closed for instance.</summary>
    public bool IsHeld { get; set; }

    /// <summary>True once the scene has woken; false if it could not be loaded, which leaves the old one as it is.</summary>
    public Task<bool> Entered => _entered.Task;

    /// <summary>A fresh copy of the scene's template, made before it enters.</summary>
    internal Node? Copy { get; set; }

    internal void Finish(bool hasEntered) => _entered.SetResult(hasEntered);
}
