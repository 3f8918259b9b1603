using System.Globalization;
using Tamsel.Toolkit.Languages;
using Tamsel.Toolkit.MoreApps;
using Tamsel.Toolkit.Rating;
using Tamsel.Toolkit.Reminders;
using Tamsel.Toolkit.SceneChanges;
using Tamsel.Toolkit.Sound;
using Tamsel.Toolkit.Updates;

namespace Tamsel.Toolkit.Startup;

/// <summary>The steps with which every app of ours starts, in their order. A subclass brings the intro and what follows it.</summary>
public abstract partial class InitialSettings : Component
{
    [Authored]
    private bool _multitouchInitialState;

    /// <summary>Whether the stored volumes are applied as the intro ends.</summary>
    [Authored]
    protected bool RestoreSoundVolume { get; private set; }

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

    /// <summary>Lets the app take several fingers at once, or one alone.</summary>
    public static void EnableMultiTouches(bool isEnabled) => Touches.AllowsMany = isEnabled;

    /// <summary>Makes the stored volumes those of the channels and of the toolkit's music.</summary>
    public static void RestoreSoundsVolume() => StoredVolumes.Apply();

    /// <summary>Takes the device's language, but for those that the language manager knows by another name.</summary>
    protected virtual void ExceptionInLanguages()
    {
        var culture = CultureInfo.CurrentCulture.ThreeLetterISOLanguageName;
        var device = LocalizationManager.GetCurrentDeviceLanguage();
        Log.Debug($"[InitialSettings] Culture language: {culture}, device language: {device}");
        if (device == LocalizationManager.UnknownLanguage)
            return;

        LocalizationManager.CurrentLanguage = device == "SerboCroatian" ? "Croatian" : device;
        if (culture == "fil")
            LocalizationManager.CurrentLanguage = "Tagalog";
    }

    /// <summary>Holds the screen as <see cref="_orientation"/> says.</summary>
    protected virtual void SetAppOrientation() => App.Screen.Turn(toPortrait: _orientation == Orientation.Portrait);

    protected virtual void CreateLocalNotification() =>
        NotificationController.Create(
            _appTitleKey,
            _firstNotificationInterval,
            _repeatNotificationInterval,
            _registerForNotificationsOnStart
        );

    /// <summary>The app's own start work, done once the app-wide controllers exist.</summary>
    protected abstract void StartGame();

    /// <summary>What an app does just before it leaves the intro; nothing by default.</summary>
    protected virtual void PrepareToLoadNextScene() { }

    /// <summary>What the intro reads ahead on its first frames, which the set-up should not stand on; none by default.</summary>
    protected virtual Task ReadingAhead => Task.CompletedTask;

    protected sealed override void OnWake()
    {
        Node.Add<AudioManager>();
        ExceptionInLanguages();
        ShowAhead();
    }

    /// <summary>
    /// What the intro shows from its first drawn frame, shown ahead as the scene wakes: in a window its first frame is
    /// drawn bare, and the pictures then move onto the card there, not in the frame that first shows them. Nothing by
    /// default.
    /// </summary>
    protected virtual void ShowAhead() { }

    protected sealed override void OnStart()
    {
        EnableMultiTouches(_multitouchInitialState);
        AudioController = AudioManager.AudioController;
        if (App.Options.IsRealTime)
            StartRoutine(StartInWindowAsync);
        else
            StartAtOnce();
    }

    private void StartAtOnce()
    {
        StartRoutine(SetAnimation);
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
        StartRoutine(SetAnimation);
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
        CreateUnlessFound<ShelfData>("[Shelf Data Controller]");
        CreateLocalNotification();
        CreateUnlessFound<BackgroundMusic>("[Background Music Controller]");

        // A second prompt removes itself.
        new Node("[Rate Us Controller]").Add<RateUs>();
    }

    private void CreateUnlessFound<T>(string name)
        where T : Component, new()
    {
        if (App.Scenes.Find(name, includeInactive: true) is null)
            new Node(name).Add<T>();
    }

    /// <summary>An update popup holds the start-up here; a check that fails does not.</summary>
    protected static async Task CheckForUpdate(CancellationToken token)
    {
        if (UpdateAppScope.Existing?.UpdateAppService is not { } updates)
            return;

        try
        {
            await updates.ValidateAppVersionAsync(token);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Warning($"ValidateAppVersionAsync encountered an exception: {exception.Message}");
        }
    }
}
