/*
 * Opens through OnEnable, so switching the node on is enough to start the sound and the tween.
 * Hide plays the closing tween, and only its completion switches the node off and raises Hidden.
 * Both directions go through Change, which replaces the tween held in _change.
 */
namespace Tamsel.Toolkit.UIKit;

/// <summary>Fades its node in and bounces the panel up whenever the node becomes active.</summary>
public sealed class PopupPanel : Component
{
    private const float OpenSeconds = 0.3f;
    private const float CloseSeconds = 0.15f;
    private const float SmallScale = 0.8f;

    [Authored]
    private Node _panel = null!;

    [Authored]
    private UiGroup _group = null!;

    [Authored]
    private SoundEvent? _openSound;

    private Tween? _change;

    /// <summary>Raised when <see cref="Hide"/> has made the node inactive.</summary>
    public event Action? Hidden;

    public bool IsOpen { get; private set; }

    public void Show()
    {
        // An inactive node opens through OnEnable; one still closing turns back from its present
        // scale and alpha.
        if (!Node.Active)
            Node.Active = true;
        else if (!IsOpen && IsRunning)
            Open();
    }

    /// <summary>Touches pass through it from now on, while it fades.</summary>
    public void Hide()
    {
        if (IsOpen)
            Change(isOpen: false, CloseSeconds, Ease.InSine).OnComplete(Close);
    }

    protected override void OnEnable()
    {
        (_group.Alpha, _panel.LocalScale) = (0, new Vector2(SmallScale));
        Open();
    }

    protected override void OnDisable()
    {
        IsOpen = false;
        _change?.Kill();
    }

    private void Open()
    {
        _openSound.Play();
        Change(isOpen: true, OpenSeconds, Ease.OutBack);
    }

    private void Close()
    {
        Node.Active = false;
        Guard.Raise(Hidden);
    }

    private Tween Change(bool isOpen, float seconds, Ease ease)
    {
        _change?.Kill();
        // Set as the tween starts, so a second Hide during the fade does nothing.
        IsOpen = _group.CatchesPointer = isOpen;
        // The fade takes 0.15 seconds both ways, so on opening the panel is opaque halfway through
        // its 0.3-second bounce.
        return _change = new Sequence(this)
            .Then(_panel.Scale(isOpen ? 1 : SmallScale, seconds).Eased(ease))
            .With(_group.Fade(isOpen ? 1 : 0, CloseSeconds))
            .Unscaled();
    }
}
