using Tamsel.Toolkit.BackKey;
using Tamsel.Toolkit.Languages;

namespace Tamsel.Toolkit.Themes;

/// <summary>
/// Offers a seasonal theme, at most once a run and until it is accepted or declined. Its host sets the callbacks and
/// then calls <see cref="Init"/>, which wires the buttons.
/// </summary>
public sealed class ThematicPopUp : Component
{
    [Authored]
    private Image _blackout = null!;

    [Authored]
    private Button _blackoutButton = null!;

    [Authored]
    private Button _closeButton = null!;

    [Authored]
    private Button _acceptButton = null!;

    [Authored]
    private Button _declineButton = null!;

    [Authored]
    private UiRect _rect = null!;

    [Authored]
    private Rig? _animation;

    [Authored]
    private Localize _headerTitleLocalize = null!;

    [Authored]
    private Localize _bottomTextLocalize = null!;

    [Authored]
    private ThematicEventSettings _thematicEventSettings = null!;

    /// <summary>Starts over with every pass of the animation.</summary>
    [Authored]
    private SoundEvent? _popUpMusic;

    [Authored]
    private SoundEvent? _clickSound;

    [Authored]
    private ThematicPopUpLocalization _localizationTerms = new();

    [Authored]
    private string _skeletonAnimationName = "action";

    [Authored]
    private float _blackOutFade = 0.85f;

    [Authored]
    private float _hiddenPosition = -1200;

    [Authored]
    private float _animDuration = 0.5f;

    private PopupSlide _slide = null!;

    /// <summary>The first popup that woke, until it is destroyed.</summary>
    public static ThematicPopUp? Instance
    {
        get => Shared.Instance;
        private set => Shared.Instance = value;
    }

    /// <summary>Runs when the popup has slid out.</summary>
    public static Action? OnAcceptButtonClicked
    {
        get => Shared.OnAcceptButtonClicked;
        set => Shared.OnAcceptButtonClicked = value;
    }

    /// <summary>Runs when the popup has slid out, also if it was closed without a choice.</summary>
    public static Action? OnDeclineButtonClicked
    {
        get => Shared.OnDeclineButtonClicked;
        set => Shared.OnDeclineButtonClicked = value;
    }

    public static Action? OnPopUpActivatedAction
    {
        get => Shared.OnPopUpActivatedAction;
        set => Shared.OnPopUpActivatedAction = value;
    }

    public static Action? OnPopUpClosedAction
    {
        get => Shared.OnPopUpClosedAction;
        set => Shared.OnPopUpClosedAction = value;
    }

    /// <summary>The popup has been shown in this run.</summary>
    public static bool s_shown
    {
        get => Shared.Shown;
        private set => Shared.Shown = value;
    }

    public bool IsPopupShowed => _slide.IsShown;

    private ThematicPopUpLocalizationTerms Terms => _localizationTerms.PopupLocalizationTerms;

    private static Registration Shared => App.Current.Get<Registration>();

    public static void SaveChoice(bool enabled) => ThematicMode.SaveChoice(enabled);

    public void Init()
    {
        if (ThematicMode.HasChoice())
        {
            DisablePopUp();
            return;
        }

        WireButtons();
        if (s_shown)
            return;
        if (!IsPopUpHasBeenShownAtLeastOnce())
            SaveAsShownAtLeastOnce();
        ShowPopup();
    }

    public void ShowPopup()
    {
        if (!_slide.CanShow)
            return;

        _rect.Node.Active = true;
        RunSkeletonAnimation();
        PlayPanelAudio();
        UpdateLocale();
        s_shown = true;
        OnPopUpActivatedAction?.Invoke();
        TogglePopup(shown: true).Forget();
    }

    public void HidePopup(Action? actionWhenComplete)
    {
        if (!_slide.CanHide)
            return;

        _animation?.Completed -= RestartMusic;
        _popUpMusic.Stop(this);
        _clickSound.Play();
        OnPopUpClosedAction?.Invoke();
        TogglePopup(shown: false, actionWhenComplete).Forget();
    }

    public void DisablePopUp() => _rect.Node.Active = false;

    public bool IsPopUpHasBeenShownAtLeastOnce() => _thematicEventSettings.IsPopUpHasBeenShownAtLeastOnce();

    public void SaveAsShownAtLeastOnce() => _thematicEventSettings.SaveAsShownAtLeastOnce();

    public void HandleEscapeButtonSubscription(bool isSubscribed)
    {
        if (isSubscribed)
            EscapeButtonClickHandler.Subscribe(OnEscapeButtonClick);
        else
            EscapeButtonClickHandler.Unsubscribe(OnEscapeButtonClick);
    }

    protected override void OnWake()
    {
        Instance ??= this;
        _slide = new PopupSlide(_rect, _blackout, HandleEscapeButtonSubscription)
        {
            HiddenY = _hiddenPosition,
            Seconds = _animDuration,
            BlackoutAlpha = _blackOutFade,
        };
        _slide.PutAway();
    }

    protected override void OnDestroy()
    {
        _animation?.Completed -= RestartMusic;
        HandleEscapeButtonSubscription(false);
        if (Instance == this)
            Instance = null;
    }

    private void WireButtons()
    {
        _acceptButton.OnClick.Raised += () => Choose(true, OnAcceptButtonClicked);
        _declineButton.OnClick.Raised += () => Choose(false, OnDeclineButtonClicked);
        _closeButton.OnClick.Raised += OnEscapeButtonClick;
        _blackoutButton.OnClick.Raised += OnEscapeButtonClick;
    }

    /// <summary>Stores no choice, so the next run asks again.</summary>
    private void OnEscapeButtonClick() => HidePopup(OnDeclineButtonClicked);

    private void Choose(bool isAccepted, Action? actionWhenComplete)
    {
        // A stray tap on the other button, while the popup slides away, must not overturn the answer.
        if (!_slide.CanHide)
            return;

        SaveChoice(isAccepted);
        HidePopup(actionWhenComplete);
    }

    private void RunSkeletonAnimation()
    {
        if (_animation is null)
            return;

        _animation.Completed += RestartMusic;
        _animation.Loop(_skeletonAnimationName);
    }

    private void PlayPanelAudio()
    {
        _popUpMusic.Stop(this);
        _popUpMusic.Play(this);
    }

    private void UpdateLocale()
    {
        _headerTitleLocalize.SetTerm(Terms.HeaderTitleText, Terms.HeaderFontTerm);
        _bottomTextLocalize.SetTerm(Terms.BottomTitleText, Terms.BottomFontTerm);
    }

    private void RestartMusic(Engine.Rigs.Playback pass) => PlayPanelAudio();

    private async Task TogglePopup(bool shown, Action? actionWhenComplete = null)
    {
        await _slide.SlideAsync(shown);
        if (!shown)
            PutAway();
        actionWhenComplete?.Invoke();
    }

    /// <summary>
    /// Hides the popup for the rest of the run. Left with the theme off, it lets go of the pictures that only it shows:
    /// its firs and snowman stayed on the card all through the visit that it was answered in. Accepted, it keeps them,
    /// for the scene comes again in the theme's look, which shows them.
    /// </summary>
    private void PutAway()
    {
        DisablePopUp();
        if (!ThematicMode.IsThematicModeEnabled())
            App.Find<Stage>()?.SetAsideOwn(Node);
    }

    private sealed class Registration
    {
        public ThematicPopUp? Instance { get; set; }
        public Action? OnAcceptButtonClicked { get; set; }
        public Action? OnDeclineButtonClicked { get; set; }
        public Action? OnPopUpActivatedAction { get; set; }
        public Action? OnPopUpClosedAction { get; set; }
        public bool Shown { get; set; }
    }
}
