using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hub;
using Tamsel.Cooking.Onboarding.Controls;
using Tamsel.Cooking.Onboarding.Pages;
using Tamsel.Cooking.Reporting;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Services.Music;
using Tamsel.Cooking.Services.SceneChanges;
using Tamsel.Toolkit.Alerts;
using Tamsel.Toolkit.BackKey;
using Tamsel.Toolkit.Languages;
using Tamsel.Toolkit.Screens;
using Tamsel.Toolkit.Storage;

namespace Tamsel.Cooking.Onboarding;

/// <summary>
/// Shows the pages of the first run one after another, upright on a phone, and then opens the hub. The first page
/// shows while the others load, and from then on the onboarding counts as seen.
/// </summary>
public sealed class OnboardingService : Component
{
    private const float FinishDelay = 0.1f;
    private const float TurnSeconds = 0.5f;

    // About as long as a page's pictures take to pop in.
    private const float PoppingSeconds = 0.6f;

    private readonly Queue<OnboardingPage> _pagesAhead = [];

    [Authored]
    private AssetRef<AudioClip> _backgroundMusic = null!;

    [Authored]
    private List<AssetRef<Node>> _tabletPages = [];

    [Authored]
    private List<AssetRef<Node>> _phonePages = [];

    private OnboardingPage? _currentPage;
    private bool _hasLoaded;
    private bool _isFinishing;

    private List<AssetRef<Node>> Pages => Screen.IsPortrait ? _phonePages : _tabletPages;

    private CookingSceneSwitcher Switcher => Node.Require<CookingSceneSwitcher>();

    /// <summary>
    /// Reads the onboarding and the pages that fit the screen ahead, a few files a frame, while the intro still plays:
    /// read when the onboarding starts, they would hold up the frames in which the curtain lifts. A page that cannot be
    /// read is left for the onboarding, which reports it.
    /// </summary>
    public static async Task LoadAheadAsync(CancellationToken token)
    {
        Node scene;
        try
        {
            scene = await App.Current.Scenes.LoadTemplateAsync(nameof(State.Onboarding), token);
        }
        catch (ContentException)
        {
            return;
        }
        if (scene.GetInChildren<OnboardingService>(includeInactive: true) is not { } service)
            return;

        foreach (var page in service.Pages)
        {
            using var handle = Addresses.LoadAsync<Node>(page.Path);
            await Task.WhenAny(handle.Until(token));
            token.ThrowIfCancellationRequested();
        }
    }

    protected override void OnStart()
    {
        PlayMusicAsync(DestroyToken).Forget();
        Log.Info("OnboardingService Start");
        LoadPagesAsync(DestroyToken).Forget();
    }

    protected override void OnDestroy() => EscapeButtonClickHandler.Unsubscribe(SkipByBackButton);

    private async Task PlayMusicAsync(CancellationToken token)
    {
        if (CookingMusicManager.Instance is not { } music)
            return;

        await music.InjectTracksAsync(_backgroundMusic, CookingMusicManager.HubStates, token);

        // By now a page may have set a state of its own, and some of those have no music.
        var progress = ControllerProgressData.GetInstance();
        var state = progress.State;
        progress.State = State.Onboarding;
        music.OnSceneChanged();
        if (state != State.Onboarding)
            progress.State = state;
    }

    private async Task LoadPagesAsync(CancellationToken token)
    {
        if (ScreenUtils.IsThisPhone())
            SetOrientation(isLandscape: false);

        // Not every screen of a phone's shape can turn.
        foreach (var (index, template) in Pages.Index())
        {
            if (await TryLoadAsync(index, template, token) is not { } page)
                continue;

            _pagesAhead.Enqueue(page);
            if (_currentPage is null)
                ShowOnboarding();
            else
            {
                if (_pagesAhead.Count == 1)
                    ShowPicturesAheadAsync(page, token).Forget();
                await MakeAheadAsync(page, token);
            }
        }

        _hasLoaded = true;
        if (_currentPage is not null)
        {
            EscapeButtonClickHandler.Subscribe(SkipByBackButton);
            return;
        }

        Log.Error("[OnboardingService] Failed to load any onboarding pages! Skipping to MainScene.");
        SetOrientation(isLandscape: true);
        Switcher.GoToScene(State.MainScene);
    }

    private async Task<OnboardingPage?> TryLoadAsync(int index, AssetRef<Node> template, CancellationToken token)
    {
        try
        {
            var node = await Addresses.InstantiateAsync(template.Path, Node, token);
            node.Active = false;
            return node.Require<OnboardingPage>();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Error($"[OnboardingService] Failed to load onboarding page {index}: {exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// In a window, makes ahead what a page that waits to be shown would make as it starts, and then lays out its
    /// texts, one a frame: a long one takes a frame's time, and all of them in the frame that shows the page held it
    /// still.
    /// </summary>
    private static async Task MakeAheadAsync(OnboardingPage page, CancellationToken token)
    {
        if (!App.Current.Options.IsRealTime)
            return;

        await Wait.Frame(token);
        page.MakeAhead();
        foreach (var label in page.Node.GetAllInChildren<Label>(includeInactive: true))
        {
            await Wait.Frame(token);
            label.LayOutAhead();
        }
    }

    private void ShowOnboarding()
    {
        ShowNextPage();
        AppPrefs.SetBool(AppSection.Onboarding, AppStorageKey.Meta, true);
    }

    private void ShowNextPage()
    {
        _currentPage?.Node.Active = false;
        _currentPage = _pagesAhead.Dequeue();
        _currentPage.OnToNext += () => SwapPagesAsync(DestroyToken).Forget();
        _currentPage.Node.Active = true;
        if (_pagesAhead.TryPeek(out var next))
            ShowPicturesAheadAsync(next, DestroyToken).Forget();
    }

    /// <summary>
    /// In a window, once the page that shows has popped in, has the pictures that pop in on the page to be shown next
    /// drawn ahead: those of all the pages at once would not all stay on the card until their pages came, and drawing
    /// them as a page pops in would add to its first frames.
    /// </summary>
    private static async Task ShowPicturesAheadAsync(OnboardingPage page, CancellationToken token)
    {
        if (!App.Current.Options.IsRealTime)
            return;

        await Wait.Seconds(PoppingSeconds, token);
        page.Node.ForAllInChildren<PopInOneByOne>(static popIn => popIn.ShowAhead(), includeInactive: true);
    }

    private async Task SwapPagesAsync(CancellationToken token)
    {
        await Wait.Until(() => _pagesAhead.Count > 0 || _hasLoaded, token);
        if (_isFinishing)
            return;
        if (_pagesAhead.Count > 0)
        {
            ShowNextPage();
            return;
        }

        Log.Info("Onboarding is passed");
        await FinishAsync(isSkip: false, token);
    }

    private void SkipByBackButton()
    {
        if (_isFinishing)
            return;

        new Alert(LocalizationManager.GetTranslation("onboarding/skip-popup-title"), null)
            .SetPositiveButton(LocalizationManager.GetTranslation("onboarding/button-skip"), SkipAndChangeOrientation)
            .SetNegativeButton(LocalizationManager.GetTranslation("onboarding/button-cancel"))
            .Show();
    }

    private void SkipAndChangeOrientation()
    {
        SetOrientation(isLandscape: true);
        FinishAsync(isSkip: true, DestroyToken).Forget();
    }

    private async Task FinishAsync(bool isSkip, CancellationToken token)
    {
        if (_isFinishing)
            return;

        _isFinishing = true;
        await Wait.Seconds(FinishDelay, token);
        InputController.s_isEnabled = true;
        if (_pagesAhead.Count == 0)
            _currentPage?.Node.Active = false;

        SetOrientation(isLandscape: true);
        await Wait.Seconds(isSkip ? 0 : TurnSeconds, token);
        MmpAnalyticsEventSender.TrackOnBoardingPass();
        AttributionEventsSender.Instance?.SendOnboardingCompletedEvent();
        Leave();
    }

    private void Leave()
    {
        if (RestaurantIntroService.IsIntroShown())
        {
            Switcher.GoToScene(State.MainScene);
            return;
        }

        Prefs.SetString(SceneTracker.s_sceneToLoadKey, SceneTracker.s_oldMenu);
        Switcher.GoToScene(RestaurantIntroService.SCENE_NAME);
    }

    private void SetOrientation(bool isLandscape)
    {
        App.Screen.Turn(toPortrait: !isLandscape);
        Log.Info($":: OnboardingService SetOrientation Screen.width: {Screen.Width}");
    }
}
