using Tamsel.Toolkit.BackKey;
using Tamsel.Toolkit.Languages;

namespace Tamsel.Toolkit.Themes;

/// <summary>
/// Offers a seasonal theme, at most once a run and until it is accepted or declined. Its host sets the callbacks and
/// then calls <see cref="Init"/>; its template binds the buttons.
/// </summary>
public sealed class ThematicPopUp : Component
{
    [Authored]
    private Image _blackout = null!;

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

    /// <summary>The popup of the open scene, if it has one.</summary>
    public static ThematicPopUp? Instance => App.Current.Scenes.Find<ThematicPopUp>();

    /// <summary>Runs when the popup has slid out.</summary>
    public Action? OnAcceptButtonClicked { get; set; }

    /// <summary>Runs when the popup has slid out, also if it was closed without a choice.</summary>
    public Action? OnDeclineButtonClicked { get; set; }

    public Action? OnPopUpActivatedAction { get; set; }
    public Action? OnPopUpClosedAction { get; set; }

    public bool IsPopupShowed => _slide.IsShown;

    public void Init()
    {
        if (ThematicMode.HasChoice())
            DisablePopUp();
        else if (!App.Get<ThisRun>().HasShown)
        {
            _thematicEventSettings.SaveAsShownAtLeastOnce();
            ShowPopup();
        }
    }

    public void ShowPopup()
    {
        if (!_slide.CanShow)
            return;

        _rect.Node.Active = true;
        _animation?.Completed += RestartMusic;
        _animation?.Loop(_skeletonAnimationName);
        _popUpMusic.Play(this);
        _headerTitleLocalize.SetTerm(_localizationTerms.HeaderTitleText);
        _bottomTextLocalize.SetTerm(_localizationTerms.BottomTitleText);
        App.Get<ThisRun>().HasShown = true;
        OnPopUpActivatedAction?.Invoke();
        _slide.SlideAsync(toShow: true).Forget();
    }

    public void HidePopup(Action? actionWhenComplete)
    {
        if (!_slide.CanHide)
            return;

        _animation?.Completed -= RestartMusic;
        _popUpMusic.Stop(this);
        _clickSound.Play();
        OnPopUpClosedAction?.Invoke();
        SlideOutAsync(actionWhenComplete).Forget();
    }

    public void DisablePopUp() => _rect.Node.Active = false;

    public void Accept() => Choose(true, OnAcceptButtonClicked);

    public void Decline() => Choose(false, OnDeclineButtonClicked);

    /// <summary>Stores no choice, so the next run asks again.</summary>
    public void Close() => HidePopup(OnDeclineButtonClicked);

    protected override void OnWake()
    {
        _slide = new PopupSlide(_rect, _blackout, Close)
        {
            HiddenY = _hiddenPosition,
            Seconds = _animDuration,
            BlackoutAlpha = _blackOutFade,
        };
        _slide.PutAway();
    }

    protected override void OnDestroy() => _slide?.LetGoOfBackKey();

    private void Choose(bool isAccepted, Action? actionWhenComplete)
    {
        // A stray tap on the other button, while the popup slides away, must not overturn the answer.
        if (!_slide.CanHide)
            return;

        ThematicMode.SaveChoice(isAccepted);
        HidePopup(actionWhenComplete);
    }

    private void RestartMusic(Engine.Rigs.Playback pass)
    {
        _popUpMusic.Stop(this);
        _popUpMusic.Play(this);
    }

    private async Task SlideOutAsync(Action? actionWhenComplete)
    {
        await _slide.SlideAsync(toShow: false);
        DisablePopUp();
        actionWhenComplete?.Invoke();
    }

    private sealed class ThisRun
    {
        public bool HasShown { get; set; }
    }
}
