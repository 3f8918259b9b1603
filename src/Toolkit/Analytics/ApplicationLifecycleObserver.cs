namespace Tamsel.Toolkit.Analytics;

/// <summary>Tells whoever listens when the app gains or loses focus and when it quits. There is one in an app.</summary>
public sealed class ApplicationLifecycleObserver : Component
{
    public const string ObjectName = nameof(ApplicationLifecycleObserver);

    public static event Action<bool>? OnApplicationFocusChanged
    {
        add => State.FocusChanged += value;
        remove => State.FocusChanged -= value;
    }

    public static event Action? OnQuitApplication
    {
        add => State.Quitting += value;
        remove => State.Quitting -= value;
    }

    private static Listeners State => App.Current.Get<Listeners>();

    /// <summary>Puts the observer in place, unless it is there already; it stays across scenes.</summary>
    public static void Initialize()
    {
        if (State.Instance is not null)
            return;

        State.Instance = new Node(ObjectName).Add<ApplicationLifecycleObserver>();
    }

    protected override void OnWake()
    {
        State.Instance ??= this;
        Node.KeepAcrossScenes();
        App.Current.Quitting += RaiseQuit;
    }

    protected override void OnDestroy() => App.Current.Quitting -= RaiseQuit;

    protected override void OnFocusChanged(bool hasFocus) => State.RaiseFocusChanged(hasFocus);

    private static void RaiseQuit() => State.RaiseQuitting();

    // Field-like events: a handler is added and removed atomically.
    private sealed class Listeners
    {
        public event Action<bool>? FocusChanged = delegate { };
        public event Action? Quitting = delegate { };

        public ApplicationLifecycleObserver? Instance { get; set; }

        public void RaiseFocusChanged(bool hasFocus) => FocusChanged?.Invoke(hasFocus);

        public void RaiseQuitting() => Quitting?.Invoke();
    }
}
