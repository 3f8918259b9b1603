/*
 * Drives one on/off button. Initialize hooks the click, which HandleClick passes on through
 * OnButtonPressed, and SetVisualState swaps the sprite and locks the button while it is lit.
 * Enable and Disable touch only the lock, so a later SetVisualState overrides them. Call
 * Initialize first and Cleanup last, since Cleanup takes the click handler off the button that
 * Initialize stored.
 */
using Tamsel.Engine.UI;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <inheritdoc cref="ISteamerButtonController"/>
public sealed class SteamerButtonController : ISteamerButtonController
{
    private Button? _button;
    private Image? _buttonImage;
    private Sprite? _onSprite;
    private Sprite? _offSprite;
    private Tween? _testTween;

    public event Action OnButtonPressed = delegate { };

    public bool IsOn { get; private set; }

    public void Initialize(Button? button, Image? image, Sprite? onSprite, Sprite? offSprite)
    {
        (_button, _buttonImage, _onSprite, _offSprite) = (button, image, onSprite, offSprite);
        if (button is null)
        {
            SteamerPartsLog.NoButton();
            return;
        }

        button.OnClick.Raised += HandleClick;
        SetVisualState(false);
        SteamerPartsLog.ButtonInitialized();
    }

    /// <summary>
    /// Without an image only IsOn changes: the sprite, the lock and the log are skipped. A missing
    /// sprite leaves the old picture in place but still sets the lock.
    /// </summary>
    public void SetVisualState(bool isOn)
    {
        IsOn = isOn;
        if (_buttonImage is null)
            return;

        if ((isOn ? _onSprite : _offSprite) is { } sprite)
            _buttonImage.Sprite = sprite;
        _button?.Interactable = !isOn;
        SteamerPartsLog.ButtonVisualState(isOn, !isOn);
    }

    public void TestActivation(float duration, Action? onComplete)
    {
        SteamerPartsLog.TestActivation(duration);
        SetVisualState(true);
        // A new test drops the timer of the one before: with one-second tests begun at 0 and 0.6,
        // the button goes dark at 1.6, not at 1.
        _testTween?.Kill();
        _testTween = Tween
            .After(
                duration,
                () =>
                {
                    SetVisualState(false);
                    onComplete?.Invoke();
                }
            )
            .Unscaled();
    }

    public void Enable()
    {
        if (_button is null)
            return;

        _button.Interactable = true;
        SteamerPartsLog.ButtonEnabled();
    }

    public void Disable()
    {
        if (_button is null)
            return;

        _button.Interactable = false;
        SteamerPartsLog.ButtonDisabled();
    }

    public void Cleanup()
    {
        _testTween?.Kill();
        _button?.OnClick.Raised -= HandleClick;
        SteamerPartsLog.ButtonCleanedUp();
    }

    private void HandleClick()
    {
        SteamerPartsLog.ButtonClicked();
        OnButtonPressed();
    }
}
