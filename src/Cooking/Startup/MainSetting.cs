using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hub;
using Tamsel.Cooking.Onboarding;
using Tamsel.Cooking.Reporting;
using Tamsel.Cooking.Services.SceneChanges;
using Tamsel.Toolkit.Attribution;
using Tamsel.Toolkit.Experiments;
using Tamsel.Toolkit.Languages;
using Tamsel.Toolkit.MoreApps;
using Tamsel.Toolkit.Platform;
using Tamsel.Toolkit.Reminders;
using Tamsel.Toolkit.Screens;
using Tamsel.Toolkit.Startup;
using Tamsel.Toolkit.Storage;
using Tamsel.Toolkit.Updates;

namespace Tamsel.Cooking.Startup;

/// <summary>The game's start-up: it plays the intro, settles the form of the hub and chooses the first scene.</summary>
public sealed class MainSetting : InitialSettings
{
    /// <summary>The stored key of the form of the hub.</summary>
    public const string SCENE_TO_LOAD = SceneTracker.s_sceneToLoadKey;

    private const float ChangeSeconds = 1;

    // Time for the window to appear, and to turn.
    private const float IntroDelay = 0.5f;

    private static readonly string[] HubMemories =
    [
        CameraData.LastPackKey,
        CameraData.PositionKey,
        ScrollPositionManager.PositionKey,
    ];

    /// <summary>The intro's jingle.</summary>
    [Authored]
    private AudioClip _clip = null!;

    [Authored]
    private ABTestRequester? _abTestRequester;

    /// <summary>The intro of a phone held upright; without it the one for a screen held across plays there too.</summary>
    [Authored]
    private RigData? _verticalSkeletonAsset;

    [Authored]
    private string _verticalAnimationName = "intro-vertical";

    [Authored]
    private string _horizontalAnimationName = "intro-horizontal";

    [Authored]
    private float _verticalSkeletonScale = 0.5f;

    /// <summary>Whose background is set after the screen has turned; the main camera's if none.</summary>
    [Authored]
    private Camera? _introCamera;

    [Authored]
    private Color _backgroundAfterRotation = Color.White;

    [Authored]
    private float _backgroundSwitchDelay = 0.6f;

    /// <summary>What the intro shows behind the logo, from its first drawn frame.</summary>
    [Authored]
    private SpriteRenderer? _backdrop;

    private bool? _startVerticalCached;
    private Task _readingAhead = Task.CompletedTask;

    protected override Task ReadingAhead => _readingAhead;

    private static bool IsOnboardingFinished => AppPrefs.GetBool(AppSection.Onboarding, AppStorageKey.Meta);

    /// <summary>A phone is held upright for the onboarding, and so for the intro before it. Settled once.</summary>
    private bool StartVertical => _startVerticalCached ??= ShouldStartIntroVertically();

    protected override void SetAppOrientation()
    {
        var isVertical = StartVertical;
        App.Screen.Turn(toPortrait: isVertical);
        Log.Debug($"[MainSetting] SetAppOrientation -> StartVertical: {isVertical}");
        SwitchBackgroundAfterRotationAsync(DestroyToken).Forget();
    }

    protected override void ShowAhead()
    {
        if (_backdrop is not null)
            App.Find<Stage>()?.ShowAhead(_backdrop, small: false);
    }

    protected override void StartGame()
    {
        LocalizationManager.LocalizeAll();
        ClearCustomPrefs();
        RequestAbTest();
    }

    protected override async Task SetAnimation(CancellationToken token)
    {
        ControllerProgressData.GetInstance().State = State.Intro;
        SendCloudEventWhenReady().Forget();
        MmpAnalyticsEventSender.SendGeneralEvent(MmpEventConstants.s_openScene);

        // The first run goes on to the onboarding, whose pages are best read while the logo plays.
        if (!IsOnboardingFinished && App.Options.IsRealTime)
        {
            _readingAhead = OnboardingService.LoadAheadAsync(token);
            _readingAhead.Forget();
        }
        var (logo, animation) = MakeIntro();
        await Wait.Seconds(IntroDelay, token);

        logo.Node.Active = true;
        logo.Play(animation, track: 0, mix: 0);
        Speakers.PlayMusic(_clip, volume: 1, fadeIn: 0, loop: false);
        logo.Completed += OnEndSkeletonAction;
        await Wait.Frame(token);
    }

    /// <summary>
    /// The logo, at the origin and hidden until it plays. Its parts grow out of nothing, and so are first read from their
    /// smallest copies while it waits.
    /// </summary>
    private (Rig Logo, string Animation) MakeIntro()
    {
        var isVertical = StartVertical && _verticalSkeletonAsset is not null;
        var node = new Node("Logo") { Position = Vector3.Zero, Active = false };
        node.LocalScale = new Vector2(isVertical ? _verticalSkeletonScale : 1);
        var logo = node.Add<Rig>();
        logo.Data = isVertical ? _verticalSkeletonAsset : SkeletonAsset;
        App.Find<Stage>()?.ShowAhead(logo);
        return (logo, isVertical ? _verticalAnimationName : _horizontalAnimationName);
    }

    private static bool ShouldStartIntroVertically() => ScreenUtils.IsThisPhone() && !IsOnboardingFinished;

    private async Task SwitchBackgroundAfterRotationAsync(CancellationToken token)
    {
        await Wait.Seconds(_backgroundSwitchDelay, token);
        (_introCamera.IfAlive() ?? Camera.MainOrNull)?.Background = _backgroundAfterRotation;
    }

    private void OnEndSkeletonAction(Tamsel.Engine.Rigs.Playback entry)
    {
        entry.Rig.Completed -= OnEndSkeletonAction;
        if (RestoreSoundVolume)
            RestoreSoundsVolume();
        StartRoutine(EndIntroAsync);
    }

    private async Task EndIntroAsync(CancellationToken token)
    {
        // Each step is a first use; in a window each takes a frame of its own, so that the logo's end does not stand still.
        await Wait.FrameInWindow(token);
        CloudEventSender.SendGeneralEvent(CloudAnalyticsConstants.CloseScene);
        await Wait.FrameInWindow(token);
        await LoadNextScene(token);
    }

    protected override async Task LoadNextScene(CancellationToken token)
    {
        var attributionId = MonoAttributionService.Existing?.AttributionService.Id;
        if (InternetManager.IsInternetWorking)
            await CheckForUpdate(token);
        MmpAnalyticsEventSender.TrackFirstStart(AbTestStorageHelper.GetStoredAbTestVariant(), attributionId);

        // The experiment's answer may have come during the intro.
        SceneTracker.SetSceneToLoad();
        Log.Debug("=== [MainSetting] LoadNextScene");
        var next = ChooseNextScene();
        PrepareToLoadNextScene();
        await Wait.FrameInWindow(token);
        await CookingSceneSwitcher.OpenOrGoToHubAsync(next, ChangeSeconds);
    }

    /// <summary>
    /// It may go out long after the intro, and so it waits in a window for the blank frames that the start leaves free.
    /// Reporting never stops the start: it is let go of, and the analytics keep their own failures.
    /// </summary>
    private async Task SendCloudEventWhenReady()
    {
        if (App.Options.IsRealTime)
            await WhenSetUpMayBeginAsync(CancellationToken.None);
        await CloudEventSender.GetInitializationCompletion();
        CloudEventSender.SendGeneralEvent(CloudAnalyticsConstants.OpenScene);
    }

    /// <summary>Every launch begins the hub without a remembered restaurant, camera position or scroll of the cards.</summary>
    private static void ClearCustomPrefs()
    {
        foreach (var key in HubMemories)
            Prefs.Delete(key);
    }

    /// <summary>Asks once in an install's life: the status is a failure until an answer says otherwise.</summary>
    private void RequestAbTest()
    {
        if (_abTestRequester is null)
            return;

        var status = AbTestStorageHelper.Status;
        if (ShelfData.HasShelfHash() && status != ABTestStatus.Launched)
        {
            Log.Debug("[MainSetting] Old user detected — skipping AB test, assigning default");
            AbTestStorageHelper.Status = ABTestStatus.Fail;
        }
        else if (status != ABTestStatus.NotRequested)
        {
            Log.Debug($"[MainSetting] AB test status is '{status}' — skipping request");
        }
        else
        {
            StartAbTestRequest(_abTestRequester);
        }
        SceneTracker.SetSceneToLoad();
    }

    private static void StartAbTestRequest(ABTestRequester requester)
    {
        try
        {
            requester.RequestABTest();
            AbTestStorageHelper.Status = ABTestStatus.Fail;
        }
        catch (Exception exception)
        {
            Log.Warning($"RequestAbTest failed: {exception.Message}");
        }
    }

    /// <summary>The onboarding until it is finished; then the hub, by way of the restaurants' intro until it is seen.</summary>
    private string ChooseNextScene()
    {
        if (!IsOnboardingFinished)
            return nameof(State.Onboarding);

        if (_startVerticalCached is true)
        {
            _startVerticalCached = false;
            SetAppOrientation();
        }
        var next = SceneTracker.Hub;
        NotificationController.Existing?.RegisterForNotif();
        if (RestaurantIntroService.IsIntroShown())
            return next;

        Prefs.SetString(SCENE_TO_LOAD, next);
        return RestaurantIntroService.SCENE_NAME;
    }
}
