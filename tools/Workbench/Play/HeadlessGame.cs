using Tamsel.Cooking;

namespace Tamsel.Workbench.Play;

/// <summary>The game without a window: it runs as fast as it can, hears fingers, and draws only when asked.</summary>
public class HeadlessGame : IDisposable
{
    private const int FingerCount = 6;
    private const float DefaultPatience = 30;

    // While the game waits on the world outside, a frame takes a real moment, so that a slow server on a busy machine
    // is not outrun by the game's own time-outs.
    private const int OutsideFrameMilliseconds = 4;

    // Null for a window's app, which the game only drives for a while.
    private readonly ScratchFolder? _scratch;
    private readonly RecordingDevice? _device;
    private readonly List<(LogLevel Level, string Message)> _log = [];
    private readonly List<string> _errors = [];
    private readonly bool _keepsRecords;

    public HeadlessGame(GameSetup? setup = null)
    {
        setup ??= new GameSetup();
        _keepsRecords = setup.KeepsRecords;
        _scratch = new ScratchFolder();
        var options = new AppOptions
        {
            Content = setup.Content,
            DataFolder = setup.DataFolder ?? _scratch.Path,
            Screen = setup.Screen,
            Seed = setup.Seed,
            Settings = setup.Settings,
            IsRealTime = setup.IsRealTime,
            IsAuthoring = setup.IsAuthoring,
        };
        options.Logger.Written += Record;
        if (setup.Settings.IsVerbose)
            options.Logger.Threshold = LogLevel.Trace;
        App = new App(options with { StartDate = setup.StartDate ?? options.StartDate });
        _device = setup.Device ?? new RecordingDevice();
        _device.ProvideTo(App);
        App.Get<AudioSystem>().Started += Hear;
        Fingers = MakeFingers();
    }

    /// <summary>
    /// Drives the app of a window between two of its pictures, as fast as it can, through the same fingers. The app
    /// and its device stay the window's, and go on when this is disposed.
    /// </summary>
    public HeadlessGame(App app)
    {
        App = app;
        App.Options.Logger.Written += Record;
        App.Get<AudioSystem>().Started += Hear;
        Fingers = MakeFingers();
    }

    /// <summary>Raised after each frame.</summary>
    public event Action? Stepped;

    /// <summary>Raised as a finger is about to go down, with the finger's id and the point of the screen.</summary>
    public event Action<int, Vector2>? Pressing;

    public App App { get; }
    public RecordingDevice Device =>
        _device ?? throw new InvalidOperationException("A window's app has the window's device.");
    public IReadOnlyList<Finger> Fingers { get; }

    /// <summary>
    /// Whether each frame is also drawn and shown in a window, which takes the world outside its real moment: such a
    /// frame is not held while the game waits on it, as none is in the game's own window. Held, the frames in which a
    /// lot of the map neared, and the workers were asked for its pictures, were timed some 4 ms dearer.
    /// </summary>
    public bool IsShownInWindow { get; set; }
    public Finger Finger => Fingers[0];
    public IReadOnlyList<(LogLevel Level, string Message)> Logged => _log;

    /// <summary>Every sound started so far, named by its file without the variant: "chop". Clear it to listen afresh.</summary>
    public List<string> Heard { get; } = [];

    /// <summary>The sounds that play now, named as in <see cref="Heard"/>.</summary>
    public IEnumerable<string> Playing =>
        App.Get<AudioSystem>().Playbacks.Where(playback => playback.IsPlaying).Select(playback => playback.Clip.Family);

    /// <summary>Loads a scene and runs the frame in which it enters. False if it could not be loaded.</summary>
    public bool Open(string scene)
    {
        App.MakeCurrent();
        var entered = Game.Open(App, scene).Entered;
        return TryWaitUntil(() => entered.IsCompleted) && entered.Result;
    }

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            if (App.Tasks.OutsideWaits > 0 && !IsShownInWindow)
                Thread.Sleep(OutsideFrameMilliseconds);
            App.Step();
            Stepped?.Invoke();
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Round(seconds * Clock.FramesPerSecond));

    public bool TryWaitUntil(Func<bool> condition, float seconds = DefaultPatience)
    {
        App.MakeCurrent();
        for (var left = seconds * Clock.FramesPerSecond; !condition(); left--)
        {
            if (left <= 0)
                return false;
            Step();
        }
        return true;
    }

    /// <exception cref="TimeoutException">It did not come true in so many game seconds.</exception>
    public void WaitUntil(
        Func<bool> condition,
        float seconds = DefaultPatience,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        if (!TryWaitUntil(condition, seconds))
            throw new TimeoutException($"Waited {seconds} s in vain for {what}\n{string.Join('\n', _errors)}");
    }

    /// <summary>Runs frames until a task of the game has ended, and throws what it threw.</summary>
    public void Await(Task task, float seconds = DefaultPatience)
    {
        WaitUntil(() => task.IsCompleted, seconds);
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await(Task, float)"/>
    public T Await<T>(Task<T> task, float seconds = DefaultPatience)
    {
        Await((Task)task, seconds);
        return task.Result;
    }

    internal void NotePress(int finger, Vector2 point) => Pressing?.Invoke(finger, point);

    public void PressBack()
    {
        App.Input.PressBack();
        Step();
    }

    /// <summary>A key of the keyboard, which only the benches for authors listen to.</summary>
    public void PressKey(char key)
    {
        App.Input.PressKey(key);
        Step();
    }

    /// <summary>The node of that name; an active one if there is one.</summary>
    public Node Find(string name) =>
        App.Scenes.Find(name)
        ?? App.Scenes.Find(name, includeInactive: true)
        ?? throw new InvalidOperationException($"There is no node '{name}'.");

    /// <summary>The first component of that type; one on an active node if there is one.</summary>
    public T Find<T>()
        where T : class =>
        App.Scenes.Find<T>()
        ?? App.Scenes.Find<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    /// <summary>Where a point of the world is on the screen.</summary>
    public Vector2 OnScreen(Vector2 world)
    {
        App.MakeCurrent();
        return Camera.Main.WorldToScreen(world);
    }

    /// <summary>Where a node is on the screen, be it in the world or on an overlay.</summary>
    public Vector2 OnScreen(Node node)
    {
        App.MakeCurrent();
        return node.ScreenPosition;
    }

    public PixelTexture Picture(float scale = 1)
    {
        App.MakeCurrent();
        return App.Get<Stage>().Screenshot(scale);
    }

    public void SavePicture(string file, float scale = 1)
    {
        var picture = Picture(scale);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, picture.EncodePng());
        picture.Destroy();
    }

    /// <summary>The logged errors that hold a text and were not taken before.</summary>
    public List<string> TakeErrors(string containing = "")
    {
        var taken = _errors.FindAll(error => error.Contains(containing));
        _errors.RemoveAll(taken.Contains);
        return taken;
    }

    public virtual void Dispose()
    {
        if (_scratch is null)
        {
            App.Options.Logger.Written -= Record;
            App.Get<AudioSystem>().Started -= Hear;
            return;
        }

        App.Dispose();
        _scratch.Dispose();
    }

    private Finger[] MakeFingers() => [.. Enumerable.Range(0, FingerCount).Select(id => new Finger(this, id))];

    private void Hear(Engine.Audio.Playback playback)
    {
        if (_keepsRecords)
            Heard.Add(playback.Clip.Family);
    }

    private void Record(LogLine line)
    {
        if (_keepsRecords)
            _log.Add((line.Level, line.Message));
        if (line.Level == LogLevel.Error)
            _errors.Add(line.Message);
    }
}
