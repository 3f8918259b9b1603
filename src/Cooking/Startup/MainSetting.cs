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
using Tamsel.Toolkit.SceneChanges;
using Tamsel.Toolkit.Screens;
using Tamsel.Toolkit.Startup;
using Tamsel.Toolkit.Storage;
using Tamsel.Toolkit.Updates;

namespace Tamsel.Cooking.Startup;

/// <summary>The game's start-up: it plays the intro, settles the form of the hub and chooses the first scene.</summary>
public sealed class MainSetting : InitialSettings
{
    private const float ChangeSeconds = 1;

    private static readonly string[] HubMemories =
    [
        CameraData.LastPackKey,
        CameraData.PositionKey,
        ScrollPositionManager.PositionKey,
    ];

    [Authored]
    private IntroAnimation _intro = null!;

    [Authored]
    private ABTestRequester? _abTestRequester;

    private Task _readingAhead = Task.CompletedTask;

    protected override Task ReadingAhead => _readingAhead;

    private static bool IsOnboardingFinished => AppPrefs.GetBool(AppSection.Onboarding, AppStorageKey.Meta);

    /// <summary>A phone is held upright for the onboarding, and so for the intro before it.</summary>
    private static bool StartVertical => ScreenUtils.IsThisPhone() && !IsOnboardingFinished;

    protected override void SetAppOrientation()
    {
        var isVertical = StartVertical;
        App.Screen.Turn(toPortrait: isVertical);
        Log.Info($"[MainSetting] SetAppOrientation -> StartVertical: {isVertical}");
    }

    protected override void StartGame()
    {
        LocalizationManager.LocalizeAll();
        ClearCustomPrefs();
        RequestAbTest();
    }

    protected override Task PlayIntroAsync(CancellationToken token)
    {
        ControllerProgressData.GetInstance().State = State.Intro;
        SendCloudEventWhenReadyAsync().Forget();
        MmpAnalyticsEventSender.SendGeneralEvent(MmpEventConstants.s_openScene);

        // The first run goes on to the onboarding, whose pages are best read while the logo plays.
        if (!IsOnboardingFinished && App.Options.IsRealTime)
        {
            _readingAhead = OnboardingService.LoadAheadAsync(token);
            _readingAhead.Forget();
        }
        return _intro.PlayAsync(token);
    }

    protected override async Task LoadNextSceneAsync(CancellationToken token)
    {
        // Each step is a first use; in a window each takes a frame of its own, so that the logo's end does not stand still.
        await Wait.FrameInWindow(token);
        CloudEventSender.SendGeneralEvent(CloudAnalyticsConstants.CloseScene);
        await Wait.FrameInWindow(token);
        if (InternetManager.IsInternetWorking)
            await CheckForUpdate(token);
        ReportFirstStart();

        // The experiment's answer may have come during the intro.
        SceneTracker.SetSceneToLoad();
        Log.Info("=== [MainSetting] LoadNextScene");
        var next = ChooseNextScene();
        await Wait.FrameInWindow(token);
        await CookingSceneSwitcher.OpenOrGoToHubAsync(next, ChangeSeconds);
    }

    /// <summary>It may go out long after the intro, and so it waits in a window for the blank frames that the start leaves free.</summary>
    private async Task SendCloudEventWhenReadyAsync()
    {
        if (App.Options.IsRealTime)
            await WhenSetUpMayBeginAsync(CancellationToken.None);
        await CloudEventSender.GetInitializationCompletion();
        CloudEventSender.SendGeneralEvent(CloudAnalyticsConstants.OpenScene);
    }

    /// <summary>An update popup holds the start-up here; a check that fails does not.</summary>
    private static async Task CheckForUpdate(CancellationToken token)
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

    private static void ClearCustomPrefs()
    {
        foreach (var key in HubMemories)
            Prefs.Delete(key);
    }

    private static void ReportFirstStart() =>
        MmpAnalyticsEventSender.TrackFirstStart(
            AbTestStorageHelper.GetStoredAbTestVariant(),
            MonoAttributionService.Existing?.AttributionService.Id
        );

    /// <summary>Asks once in an install's life: the status is a failure until an answer says otherwise.</summary>
    private void RequestAbTest()
    {
        if (_abTestRequester is null)
            return;

        var status = AbTestStorageHelper.Status;
        if (ShelfData.HasShelfHash() && status != ABTestStatus.Launched)
        {
            Log.Info("[MainSetting] Old user detected — skipping AB test, assigning default");
            AbTestStorageHelper.Status = ABTestStatus.Fail;
        }
        else if (status != ABTestStatus.NotRequested)
        {
            Log.Info($"[MainSetting] AB test status is '{status}' — skipping request");
        }
        else
        {
            _abTestRequester.RequestABTest();
            AbTestStorageHelper.Status = ABTestStatus.Fail;
        }
        SceneTracker.SetSceneToLoad();
    }

    private string ChooseNextScene()
    {
        if (!IsOnboardingFinished)
            return nameof(State.Onboarding);

        App.Screen.Turn(toPortrait: false);
        NotificationController.Existing?.RegisterForNotif();
        return RestaurantIntroService.IsIntroShown() ? SceneTracker.Hub : RestaurantIntroService.CutScene;
    }
}
