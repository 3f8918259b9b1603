using Tamsel.Toolkit.BackKey;
using Tamsel.Toolkit.Languages;
using Tamsel.Toolkit.Screens;
using Tamsel.Toolkit.Startup;
using Tamsel.Toolkit.UIKit;

namespace Tamsel.Toolkit.ParentalGateMathUtils;

/// <summary>
/// The adult check as a sum with a keypad. A wrong answer brings a new sum; only the right one, or giving up, ends it.
/// An app has one, kept across scenes, and while it shows nothing else hears the back key.
/// </summary>
public sealed partial class ParentalGateMath : ParentalGate
{
    // Past this, the check comes even if its pictures are still being made.
    private const float MostSecondsForPictures = 0.5f;

    [Authored]
    private MathController _mathController = null!;

    [Authored]
    private ClearKey _clearKey = null!;

    [Authored]
    private CommonAudioClips _commonAudioClips = null!;

    /// <summary>All that lies on the panel. The panel itself always catches taps, or they would reach the background.</summary>
    [Authored]
    private UiGroup _controls = null!;

    [Authored]
    private Localize _titleLocalize = null!;

    [Authored]
    private string _titleTerm = "adult-check/title";

    /// <summary>Names the family that the title tries first in the current language.</summary>
    [Authored]
    private string _fontTerm = "font";

    private bool _isDifficultProblem;
    private Action? _callbackOnSuccess;
    private Action? _callbackOnFailure;
    private Routine? _motion;

    // Set aside while the check is hidden, which it is in nearly every scene from start to end.
    private CoverPictures _pictures = null!;

    /// <exception cref="InvalidOperationException">The first scene holds no adult check.</exception>
    public static ParentalGateMath Instance =>
        Existing ?? throw new InvalidOperationException("No adult check is among the app's services.");

    public static ParentalGateMath? Existing => App.Current.Get<Registration>().Instance.IfAlive();

    /// <summary>True from <see cref="Show"/> until it has left the screen.</summary>
    public bool IsPopupShown { get; private set; }

    public bool IsTouchEnabled
    {
        get => _controls.CatchesPointer;
        private set => _controls.CatchesPointer = value;
    }

    public MathTask Problem => _mathController.Problem;

    public override void Show(Action? callbackOnSuccess, Action? callbackOnFail = null, bool withAnimation = true)
    {
        (_callbackOnSuccess, _callbackOnFailure) = (callbackOnSuccess, callbackOnFail);
        IsPopupShown = true;
        EscapeButtonClickHandler.Claim(ClosePopupForEscape);
        _mathController.GenerateMathTask(_isDifficultProblem);
        LocalizeTitle();
        _mathController.ShowTaskNow();
        _clearKey.EnableClearButton(enable: false, withAnimation: false);
        Run(token => EnterAsync(withAnimation, token));
    }

    /// <summary>The difficult sum also comes without the spoken prompt.</summary>
    public void SetDifficultyLevel(bool isDifficultProblem) => _isDifficultProblem = isDifficultProblem;

    public void RemoveCallbacks() => _callbackOnSuccess = _callbackOnFailure = null;

    /// <summary>For the background and the back key. Ignored unless the check is waiting for a digit.</summary>
    public void ClosePopupForEscape()
    {
        if (IsTouchEnabled)
            Run(token => ClosePopup(actionOnClose: null, token));
    }

    public void OnClosePressed()
    {
        _commonAudioClips.ClickClip.Play();
        ClosePopupForEscape();
    }

    public void OnClearPressed()
    {
        if (!IsTouchEnabled)
            return;
        _commonAudioClips.GetClip.Play();
        _mathController.ClearAnswer();
        _clearKey.EnableClearButton(enable: false);
    }

    protected override void OnWake()
    {
        if (Existing is not null)
        {
            Node.Destroy();
            return;
        }

        App.Get<Registration>().Instance = this;
        Node.KeepAcrossScenes();
        _pictures = new CoverPictures(_canvasGroup.Node, MostSecondsForPictures);
        SetAsideOnceDrawnAsync().Forget();
        EnableTouch(false);
        foreach (var key in Node.GetAllInChildren<ButtonController>(includeInactive: true))
            key.Pressed += OnNumberPressed;
    }

    protected override void OnDestroy() => EscapeButtonClickHandler.Release(ClosePopupForEscape);

    // In a window, once the first frames have been drawn, what draws them has its pictures to set aside.
    private async Task SetAsideOnceDrawnAsync()
    {
        await Wait.FramesInWindow(StartFrames.BeforeServices, DestroyToken);
        if (!IsPopupShown)
            _pictures.SetAside();
    }

    private void OnNumberPressed(int digit)
    {
        // A second finger may have been on a key since before the verdict.
        if (!IsTouchEnabled)
            return;

        _commonAudioClips.ParentalGateNumberClickClip.Play();
        var verdict = _mathController.Input(digit);
        _clearKey.EnableClearButton(_mathController.HasInput);
        if (verdict != AnswerCheck.None)
            OnMathCompleted(isCorrect: verdict == AnswerCheck.Correct);
    }

    /// <summary>By the title's term, or by its own table when the game's texts lack the term.</summary>
    private void LocalizeTitle()
    {
        if (LocalizationManager.Find(_titleTerm) is null && _titleLocalize.Node.Get<ParetalGateTitle>() is { } fallback)
            fallback.LocalizeTitle();
        else
            _titleLocalize.SetTerm(_titleTerm, _fontTerm);
    }

    private void OnMathCompleted(bool isCorrect) => Run(isCorrect ? PassAsync : WrongSolutionAnimation);

    /// <summary>Starts a motion in the place of the last, and turns touches off.</summary>
    private void Run(Func<CancellationToken, Task> motion)
    {
        EnableTouch(false);
        _motion?.Stop();
        _motion = Routine.Start(motion, DestroyToken);
    }

    /// <summary>Everything on the panel takes taps only while touches are on, and so does the background.</summary>
    private void EnableTouch(bool enable) => IsTouchEnabled = enable;

    // The check comes once the workers have made its pictures again, a few frames after it was asked for.
    private async Task EnterAsync(bool withAnimation, CancellationToken token)
    {
        await _pictures.MadeAsync(token);
        FadeIn();
        if (withAnimation)
        {
            await SwingIn().Until(token);
            PlayTask();
        }
        else
            PlaceInTheMiddle();
        EnableTouch(true);
    }

    private async Task PassAsync(CancellationToken token)
    {
        _commonAudioClips.ParentalGateRightClip.Play();
        await _mathController.CorrectAnswerAnimation(token);
        // A caller without a success action must not hear of a failure.
        await ClosePopup(_callbackOnSuccess ?? (() => { }), token);
    }

    /// <summary>Shakes the panel, and brings a new sum in the place of the one that was answered wrong.</summary>
    private async Task WrongSolutionAnimation(CancellationToken token)
    {
        _commonAudioClips.ParentalGateWrongClip.Play();
        await Shake(atFirstTurn: _mathController.ClearTask).Until(token);
        _mathController.GenerateMathTask(_isDifficultProblem);
        await _mathController.ShowTaskAgain(token);
        PlayTask();
        EnableTouch(true);
    }

    /// <summary>Swings the check away; then runs the action, or without one the caller's failure.</summary>
    private async Task ClosePopup(Action? actionOnClose, CancellationToken token)
    {
        Speakers.StopAllOf(this);
        await SwingOut().Until(token);
        FadeOut();
        IsPopupShown = false;
        EscapeButtonClickHandler.Release(ClosePopupForEscape);

        // Last, because it may show the check again.
        Guard.Run(actionOnClose ?? _callbackOnFailure);
    }

    private void PlayTask()
    {
        if (!_isDifficultProblem)
            VoicePrompt.Play(this);
    }

    private sealed class Registration
    {
        public ParentalGateMath? Instance { get; set; }
    }
}
