using Tamsel.Toolkit.MoreApps;
using Tamsel.Toolkit.Rating;
using Tamsel.Toolkit.Reminders;
using Tamsel.Toolkit.SceneChanges;
using Tamsel.Toolkit.Sound;

namespace Tamsel.Toolkit.Startup;

/// <summary>The steps with which every app of ours starts, in their order. A subclass brings the intro and what follows it.</summary>
public abstract class InitialSettings : Component
{
    [Authored]
    private bool _multitouchInitialState;

    [Authored]
    private bool _restoreSoundVolume;

    /// <summary>The term of the reminders' title.</summary>
    [Authored]
    private string _appTitleKey = "";

    /// <summary>In days.hours.minutes.seconds, like the next.</summary>
    [Authored]
    private string _firstNotificationInterval = "3.0.0.0";

    [Authored]
    private string _repeatNotificationInterval = "4.0.0.0";

    [Authored]
    private bool _registerForNotificationsOnStart = true;

    // In a window the set-up waits for what the intro reads ahead, but not beyond the blank before the logo.
    private const int MostFramesBeforeSetUp = 20;

    protected abstract void SetAppOrientation();

    /// <summary>The app's own start work, done once the app-wide controllers exist.</summary>
    protected abstract void StartGame();

    /// <summary>Runs up to its first wait before anything else is set up, and ends with the intro.</summary>
    protected abstract Task PlayIntroAsync(CancellationToken token);

    protected abstract Task LoadNextSceneAsync(CancellationToken token);

    /// <summary>What the intro reads ahead on its first frames, which the set-up should not stand on; none by default.</summary>
    protected virtual Task ReadingAhead => Task.CompletedTask;

    protected sealed override void OnWake() => Node.Add<AudioManager>();

    protected sealed override void OnStart()
    {
        Touches.AllowsMany = _multitouchInitialState;
        if (App.Options.IsRealTime)
            StartRoutine(StartInWindowAsync);
        else
            StartAtOnce();
    }

    private void StartAtOnce()
    {
        StartRoutine(RunIntroAsync);
        SetAppOrientation();
        SetUpAtOnce();
    }

    /// <summary>
    /// In a window the start waits for a frame of its own: the first scene's first frame already wakes the services, the
    /// next draws its pictures for the first time, and the intro's first use of the progress data held either still.
    /// </summary>
    private async Task StartInWindowAsync(CancellationToken token)
    {
        await Wait.Frames(StartFrames.BeforeStartUp, token);
        StartRoutine(RunIntroAsync);
        SetAppOrientation();
        await SetUpAsync(token);
    }

    /// <summary>The steps of the set-up, in their order.</summary>
    private Action[] SetUpSteps => [CreateSceneTransition, CreateControllers, StartGame];

    private void SetUpAtOnce() => Array.ForEach(SetUpSteps, step => step());

    /// <summary>
    /// In a window the same steps take a frame each, while the screen is still blank before the logo: each is the first
    /// use of a service, and all of them in the intro's first frame held it still.
    /// </summary>
    private async Task SetUpAsync(CancellationToken token)
    {
        await WhenSetUpMayBeginAsync(token);
        foreach (var step in SetUpSteps)
        {
            await Wait.Frame(token);
            step();
        }
    }

    /// <summary>
    /// In a window, counting from the start-up's own frame, once the first scene's first frames and the services' have
    /// passed, and what the intro reads ahead is read or the blank before the logo is nearly over.
    /// </summary>
    protected async Task WhenSetUpMayBeginAsync(CancellationToken token)
    {
        await Wait.Frames(StartFrames.BeforeSetUp - StartFrames.BeforeStartUp, token);
        await Task.WhenAny(ReadingAhead, Wait.Frames(MostFramesBeforeSetUp, token));
        token.ThrowIfCancellationRequested();
    }

    private static void CreateSceneTransition() => _ = SceneTransition.Instance;

    private void CreateControllers()
    {
        Create<ShelfData>("[Shelf Data]");
        NotificationController.Create(
            _appTitleKey,
            _firstNotificationInterval,
            _repeatNotificationInterval,
            _registerForNotificationsOnStart
        );
        Create<BackgroundMusic>("[Background Music Controller]");
        Create<RateUs>("[Rate Us Controller]");
    }

    private T Create<T>(string name)
        where T : Component, new() => App.Scenes.Find<T>() ?? new Node(name).Add<T>();

    private async Task RunIntroAsync(CancellationToken token)
    {
        await PlayIntroAsync(token);
        if (_restoreSoundVolume)
            StoredVolumes.Apply();
        await LoadNextSceneAsync(token);
    }
}
