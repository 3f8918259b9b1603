using System.Globalization;
using Tamsel.Engine.Storage;

namespace Tamsel.Engine;

/// <summary>One running game. All state belongs to an app, and all of it is touched from one thread.</summary>
public sealed class App : IDisposable
{
    // The engine's only mutable static: which app the static facades speak for on this thread.
    [ThreadStatic]
    private static App? s_current;

    private readonly ServiceSet _services = new();
    private bool _isCollectionAsked;

    /// <summary>Creates an app with one empty scene and makes it current.</summary>
    public App(AppOptions options)
    {
        Options = options;
        Clock = new Clock(options);
        Random = new Random(options.Seed);
        Screen = new ScreenState(options.Screen);
        Tasks = new TaskLoop(this);
        MakeCurrent();
        Content = new ContentStore(Downloads.LibraryFor(options));
        Scenes = new SceneSet(this);
        Get<PointerSystem>();

        // Before anything is written, so that it may clear away what a kill left half written.
        Get<DiskWriter>();
    }

    public event Action<bool>? FocusChanged;
    public event Action<bool>? PauseChanged;
    public event Action? Quitting;

    public static App Current => s_current ?? throw new InvalidOperationException("No app runs on this thread.");

    public AppOptions Options { get; }
    public Logger Log => Options.Logger;
    public Clock Clock { get; }
    public Random Random { get; }
    public ScreenState Screen { get; }
    public InputStream Input { get; } = new();
    public TaskLoop Tasks { get; }
    public ContentStore Content { get; }
    public SceneSet Scenes { get; }

    public bool HasFocus { get; private set; } = true;
    public bool IsPaused { get; private set; }
    public bool IsQuitRequested { get; private set; }
    public bool IsDisposed { get; private set; }

    internal ComponentLoop Components { get; } = new();
    internal Reaper Reaper { get; } = new();

    /// <summary>Points this thread's static facades and awaits at this app.</summary>
    public void MakeCurrent()
    {
        s_current = this;

        // Numbers in saved data and events must not follow the habits of the device.
        if (!ReferenceEquals(CultureInfo.CurrentCulture, CultureInfo.InvariantCulture))
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        SynchronizationContext.SetSynchronizationContext(Tasks.Context);
    }

    /// <summary>
    /// The app's one <typeparamref name="T"/>, made on first use. This is where "static" state lives. It is stepped
    /// if it is an <see cref="IFrameSystem"/>, and disposed with the app if it is disposable.
    /// </summary>
    public T Get<T>()
        where T : class, new() => _services.Find<T>() ?? _services.Add(new T());

    /// <summary>Hands the app a service that only its host can make.</summary>
    public T Provide<T>(T service)
        where T : class => _services.Add(service);

    public T? Find<T>()
        where T : class => _services.Find<T>();

    public T Require<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} was provided.");

    /// <summary>Runs one frame of logic, a sixtieth of a second long. A paused app stands still.</summary>
    public void Step()
    {
        MakeCurrent();
        if (IsPaused)
            return;

        Clock.Advance();
        Scenes.ApplyLoads();
        Input.BeginFrame();
        Components.StartNewcomers();
        _services.Step(FramePhase.Input);
        _services.Step(FramePhase.Physics);
        Components.Update();
        Tasks.Resume();
        _services.Step(FramePhase.Tweens);
        _services.Step(FramePhase.Animation);
        Components.LateUpdate();
        _services.Step(FramePhase.Layout);
        _services.Step(FramePhase.Output);
        Tasks.ResumeAtEndOfFrame();
        Reaper.Sweep(Clock.Now);
        if (_isCollectionAsked)
        {
            _isCollectionAsked = false;
            Housekeeping.GiveBackMemory();
        }
    }

    /// <summary>
    /// Collects the whole heap at the very end of this frame, once what the frame destroyed has gone. A collection made
    /// earlier in the frame would keep all that is about to go, as a whole step of a dish, and move it among the oldest
    /// objects, where it lay dead and the room it took stayed committed until the collector next looked there.
    /// </summary>
    internal void GiveBackMemoryAfterFrame() => _isCollectionAsked = true;

    /// <summary>Losing focus lifts every finger.</summary>
    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;

        MakeCurrent();
        HasFocus = hasFocus;
        if (!hasFocus)
            Input.CancelAll();
        Components.Tell(component => component.RaiseFocusChanged(hasFocus));
        Guard.Raise(FocusChanged, hasFocus);
    }

    public void SetPaused(bool isPaused)
    {
        if (IsPaused == isPaused)
            return;

        MakeCurrent();
        IsPaused = isPaused;
        Components.Tell(component => component.RaisePauseChanged(isPaused));
        Guard.Raise(PauseChanged, isPaused);
    }

    /// <summary>Asks the host to end the app after this frame.</summary>
    public void Quit() => IsQuitRequested = true;

    /// <summary>Tells everything that the app quits, destroys the scenes and disposes the services.</summary>
    public void Dispose()
    {
        if (IsDisposed)
            return;

        MakeCurrent();
        IsDisposed = true;
        Components.Tell(component => component.RaiseQuit());
        Guard.Raise(Quitting);
        Scenes.DestroyAll();
        Reaper.Sweep(float.PositiveInfinity);
        _services.Dispose();
        s_current = null;
        SynchronizationContext.SetSynchronizationContext(null);
    }
}
