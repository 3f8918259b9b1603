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
using Tamsel.Toolkit.Platform;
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

    // How long the page to be shown next waits for the workers to make its pictures before it draws them ahead.
    private const float MostSecondsForPictures = 2;

    private readonly List<OnboardingPage> _pages = [];

    [Authored]
    private AssetRef<AudioClip> _backgroundMusic = null!;

    [Authored]
    private List<AssetRef<Node>> _tabletPages = [];

    [Authored]
    private List<AssetRef<Node>> _phonePages = [];

    // The pages of a build for the other store; where they are not authored, the others stand in.
    [Authored]
    private List<AssetRef<Node>> _tabletPagesIOS = [];

    [Authored]
    private List<AssetRef<Node>> _phonePagesIOS = [];

    private OnboardingPage? _currentPage;
    private bool _hasLoaded;
    private bool _isFinishing;

    /// <summary>By the screen's shape: not every screen of a phone's size can turn upright.</summary>
    private List<AssetRef<Node>> Pages =>
        (Screen.IsPortrait, Context.IsIOS) switch
        {
            (true, true) when _phonePagesIOS.Count > 0 => _phonePagesIOS,
            (false, true) when _tabletPagesIOS.Count > 0 => _tabletPagesIOS,
            (true, _) => _phonePages,
            _ => _tabletPages,
        };

    private bool IsShowingLast => _currentPage is not null && _pages.IndexOf(_currentPage) == _pages.Count - 1;

    private CookingSceneSwitcher Switcher => Node.Require<CookingSceneSwitcher>();

    /// <summary>
    /// Reads the onboarding and the pages that fit the screen ahead, a few files a frame, while the intro still plays:
    /// read when the onboarding starts, they would hold up the frames in which the curtain lifts. A page that cannot be
    /// read is left for the onboarding, which reports it. Only the first page's pictures are made now, each other page's
    /// as the one before it shows: made with the intro's, the five that wait were some 25 MB at full HD.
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

        foreach (var (index, page) in service.Pages.Index())
        {
            using var held = HoldPicturesOfWaiting(index);
            using var handle = Addresses.LoadAsync<Node>(page.Path);
            await Task.WhenAny(handle.Until(token));
            token.ThrowIfCancellationRequested();
        }
    }

    protected override void OnStart()
    {
        PlayMusicAsync(_backgroundMusic).Forget();
        Log.Debug("OnboardingService Start");
        LoadPages(DestroyToken).Forget();
    }

    protected override void OnDestroy()
    {
        EscapeButtonClickHandler.Unsubscribe(SkipByBackButton);
        _pages.Clear();
        _currentPage?.OnToNext -= SwapPages;
        _currentPage = null;
    }

    private async Task PlayMusicAsync(AssetRef<AudioClip> musicRef)
    {
        if (CookingMusicManager.Instance is not { } music)
            return;

        await music.InjectTracksAsync(musicRef, CookingMusicManager.HubStates, DestroyToken);

        // By now a page may have set a state of its own, and some of those have no music.
        var progress = ControllerProgressData.GetInstance();
        var state = progress.State;
        progress.State = State.Onboarding;
        music.OnSceneChanged();
        if (state != State.Onboarding)
            progress.State = state;
    }

    /// <summary>The pictures of a page after the first get their pixels only as the page before it shows.</summary>
    private static PicturesHeldBack? HoldPicturesOfWaiting(int page) =>
        page > 0 ? App.Current.Find<Stage>()?.HoldPicturesBack() : null;

    private async Task LoadPages(CancellationToken token)
    {
        foreach (var (index, template) in GetPages().Index())
        {
            using var held = HoldPicturesOfWaiting(index);
            if (await TryLoadAsync(index, template, token) is not { } page)
                continue;

            _pages.Add(page);
            if (_pages.Count == 1)
                ShowOnboarding();
            else
            {
                if (_pages.IndexOf(page) == _pages.IndexOf(_currentPage!) + 1)
                    ShowPicturesAheadAsync(page, token).Forget();
                await MakeAheadAsync(page, token);
            }
        }

        _hasLoaded = true;
        if (_currentPage is not null)
        {
            // A finish that has begun has turned the screen for the hub already.
            if (ScreenUtils.IsThisPhone() && !_isFinishing)
                SetOrientation(isLandscape: false, isSkip: false);
            EscapeButtonClickHandler.Subscribe(SkipByBackButton);
            return;
        }

        Log.Error("[OnboardingService] Failed to load any onboarding pages! Skipping to MainScene.");
        if (ScreenUtils.IsThisPhone())
            SetOrientation(isLandscape: true, isSkip: true);
        Switcher.GoToScene(State.MainScene);
    }

    /// <summary>The pages for this screen. A phone is turned upright first.</summary>
    private List<AssetRef<Node>> GetPages()
    {
        if (ScreenUtils.IsThisPhone())
            SetOrientation(isLandscape: false, isSkip: false);
        return Pages;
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
        SwapPages();
        AppPrefs.SetBool(AppSection.Onboarding, AppStorageKey.Meta, true);
    }

    /// <summary>Shows the first page, or the one after the page that is done, or finishes after the last.</summary>
    private void SwapPages() => SwapPagesAsync(DestroyToken).Forget();

    /// <summary>
    /// A page that is done before the next has loaded waits for it: the pages that are still to come are not skipped.
    /// </summary>
    private async Task SwapPagesAsync(CancellationToken token)
    {
        if (_currentPage is null)
        {
            Show(_pages[0]);
            return;
        }

        await Wait.Until(() => !IsShowingLast || _hasLoaded, token);
        var index = _pages.IndexOf(_currentPage);
        if (_isFinishing)
            return;
        if (index < 0 || index == _pages.Count - 1)
        {
            Log.Debug("Onboarding is passed");
            await Skip(isSkip: false, token);
            return;
        }

        var done = _currentPage;
        done.OnToNext -= SwapPages;
        done.Node.Active = false;
        Show(_pages[index + 1]);
        App.Current.Find<Stage>()?.SetAside(done.Node);
    }

    private void Show(OnboardingPage page)
    {
        _currentPage = page;
        _currentPage.OnToNext += SwapPages;
        _currentPage.Node.Active = true;
        if (_pages.IndexOf(page) + 1 is var next && next < _pages.Count)
            ShowPicturesAheadAsync(_pages[next], DestroyToken).Forget();
    }

    /// <summary>
    /// In a window, has the workers make the pictures of the page to be shown next, and once the page that shows has
    /// popped in, has those that pop in drawn ahead, and those of its particles, which are born small: those of all the
    /// pages at once would not all stay on the card until their pages came, and drawing them as a page pops in would add
    /// to its first frames.
    /// </summary>
    private static async Task ShowPicturesAheadAsync(OnboardingPage page, CancellationToken token)
    {
        if (!App.Current.Options.IsRealTime)
            return;

        var making = App.Current.Find<Stage>()?.MakeAhead(page.Node, MostSecondsForPictures, token);
        await Wait.Seconds(PoppingSeconds, token);
        if (making is not null)
            await making;
        page.Node.ForAllInChildren<PopInOneByOne>(static popIn => popIn.ShowAhead(), includeInactive: true);
        if (App.Current.Find<Stage>() is { } stage)
            page.Node.ForAllInChildren<ParticleEmitter>(stage.ShowAhead, includeInactive: true);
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
        if (ScreenUtils.IsThisPhone())
            SetOrientation(isLandscape: true, isSkip: true);
        Skip(isSkip: true, DestroyToken).Forget();
    }

    /// <summary>Ends the onboarding: after the last page, or when a parent skips it by the back key.</summary>
    private async Task Skip(bool isSkip, CancellationToken token)
    {
        if (_isFinishing)
            return;

        _isFinishing = true;
        await Wait.Seconds(FinishDelay, token);
        InputController.s_isEnabled = true;
        if (IsShowingLast)
            _currentPage?.Node.Active = false;

        await SetLandscapeOrientation(isSkip, token);
        MmpAnalyticsEventSender.TrackOnBoardingPass();
        AttributionEventsSender.Instance?.SendOnboardingCompletedEvent();
        Leave();
    }

    /// <summary>Everything after the onboarding lies across; a page that was done waits for the screen to turn.</summary>
    private async Task SetLandscapeOrientation(bool isSkip, CancellationToken token)
    {
        App.Screen.Turn(toPortrait: false);
        await Wait.Seconds(isSkip ? 0 : TurnSeconds, token);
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

    /// <summary>
    /// Allows only upright or only lying screens. Ours turn at once, so a skip's turn to lying left and the free turning
    /// within what is allowed come to the same.
    /// </summary>
    private void SetOrientation(bool isLandscape, bool isSkip)
    {
        App.Screen.Turn(toPortrait: !isLandscape);
        if (isSkip)
            App.Screen.Turn(toPortrait: false);
        Log.Debug($":: OnboardingService SetOrientation Screen.width: {Screen.Width}");
    }
}
