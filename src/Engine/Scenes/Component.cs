namespace Tamsel.Engine.Scenes;

/// <summary>
/// A piece of behaviour on a node. It wakes once, when its node is first active; it runs while it is enabled and its
/// node is active; it starts once, before its first update. Members marked <see cref="AuthoredAttribute"/> are set
/// before it wakes.
/// </summary>
public abstract class Component : Mortal
{
    private bool _hasStarted;
    private bool _isLeaving;
    private CancellationTokenSource? _run;

    public Node Node { get; internal set; } = null!;
    public App App => Node.App;

    [Authored]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SyncRunning();
        }
    } = true;

    public bool IsAwake { get; private set; }

    /// <summary>Awake, enabled and on an active node.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Cancelled when the component next stops running; already cancelled if it does not run.</summary>
    public CancellationToken RunToken => IsRunning ? (_run ??= new()).Token : new CancellationToken(true);

    /// <summary>Starts work that stops when this component does. Nothing starts if it is not running.</summary>
    public Routine StartRoutine(Func<CancellationToken, Task> work) => Routine.Start(work, RunToken);

    /// <summary>Destroys this component alone, at the end of the frame.</summary>
    public void Remove(float delay = 0) => App.Reaper.Doom(this, App.Clock.Now + delay);

    public void RemoveNow() => Perish();

    public override string ToString() => $"{GetType().Name} on {Node}";

    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    /// <summary>After tasks, tweens and rigs have moved.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that woke.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnFocusChanged(bool hasFocus) { }

    protected virtual void OnPauseChanged(bool isPaused) { }

    protected virtual void OnQuit() { }

    /// <summary>Its node has just gone under another parent, or to the top of its scene.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Runs on all of a subtree that has just become active, before any of it wakes.</summary>
    internal virtual void Prepare() { }

    /// <param name="keepsPlace">The node already lies where it is meant to be in the world.</param>
    internal virtual void NoteNewParent(bool keepsPlace) { }

    internal void AnnounceNewParent()
    {
        if (IsAwake && !_isLeaving)
            Guard.Run(this, static component => component.OnParentChanged());
    }

    internal void WakeOnce()
    {
        if (IsAwake || _isLeaving || !Node.IsActiveInScene)
            return;

        IsAwake = true;
        Guard.Run(this, static component => component.OnWake());
    }

    internal void SyncRunning()
    {
        var shouldRun = IsAwake && Enabled && !_isLeaving && Node.IsActiveInScene;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
            BeginRunning();
        else
            StopRunning();
    }

    internal void StartOnce()
    {
        if (_hasStarted || !IsRunning)
            return;

        _hasStarted = true;
        Guard.Run(this, static component => component.OnStart());
    }

    internal void RaiseUpdate() => OnUpdate();

    internal void RaiseLateUpdate() => OnLateUpdate();

    internal void RaiseFocusChanged(bool hasFocus) => OnFocusChanged(hasFocus);

    internal void RaisePauseChanged(bool isPaused) => OnPauseChanged(isPaused);

    internal void RaiseQuit() => OnQuit();

    internal override void Perish()
    {
        if (_isLeaving)
            return;

        _isLeaving = true;
        SyncRunning();
        if (IsAwake)
            Guard.Run(this, static component => component.OnDestroy());
        MarkDestroyed();
        Node.Detach(this);
    }

    private void BeginRunning()
    {
        App.Components.Add(this);
        Guard.Run(this, static component => component.OnEnable());
    }

    private void StopRunning()
    {
        App.Components.Remove(this);
        var run = _run;
        _run = null;
        if (run is not null)
            Guard.Run(run.Cancel);
        Guard.Run(this, static component => component.OnDisable());
    }
}
