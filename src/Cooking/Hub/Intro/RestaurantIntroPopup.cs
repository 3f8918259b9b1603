/*
 * Grows the greeting from nothing, has the host play once and then idle, waits for a dismissal and
 * shrinks it away. WaitForCloseAsync runs the whole course, while the two buttons only set a flag
 * that it waits on, so the caller's await ends once the popup is hidden.
 */
namespace Tamsel.Cooking.Hub;

/// <summary>The new restaurant's host greets the child. Its button closes it, and so does a tap beside it.</summary>
public sealed class RestaurantIntroPopup : Component
{
    private const float ANIMATION_DURATION = 0.3f;
    private const string ANIMATION_GOOD = "good-4";
    private const string ANIMATION_IDLE = "idle";

    [Authored]
    private SoundEvent? _openPopupSoundEvent;

    [Authored]
    private SoundEvent? _closePopupSoundEvent;

    [Authored]
    private Button _closeButton = null!;

    /// <summary>Covers the screen behind the popup.</summary>
    [Authored]
    private Button? _blockerButton;

    [Authored]
    private Rig? _skeletalGraphic;

    private bool _isDismissed;

    /// <summary>Opens the popup, and ends when it has gone again.</summary>
    public async Task WaitForCloseAsync(CancellationToken token)
    {
        // Cleared before the buttons can be seen, or a dismissal from an earlier showing would
        // close this one as soon as it had grown. A tap during the growth is kept and takes effect
        // when the growth ends.
        _isDismissed = false;
        Node.KillTweens();
        Node.LocalScale = Vector2.Zero;
        Node.Active = true;
        _blockerButton?.Node.Active = true;
        _openPopupSoundEvent.Play(this);
        await GrowToAsync(1, Ease.OutSine, token);

        _skeletalGraphic?.Play(ANIMATION_GOOD);
        _skeletalGraphic?.Queue(ANIMATION_IDLE, loop: true);
        await Wait.Until(() => _isDismissed, token);

        _openPopupSoundEvent.Stop(this);
        _closePopupSoundEvent.Play(this);
        Node.KillTweens();
        await GrowToAsync(0, Ease.InSine, token);
        Node.Active = false;
        _blockerButton?.Node.Active = false;
    }

    protected override void OnWake()
    {
        _closeButton.OnClick.Raised += Dismiss;
        _blockerButton?.OnClick.Raised += Dismiss;
    }

    private void Dismiss() => _isDismissed = true;

    private Task GrowToAsync(float scale, Ease ease, CancellationToken token)
    {
        var growth = new Sequence(Node).Then(Node.Scale(scale, ANIMATION_DURATION).Eased(ease));
        // The dimming follows the same number as the scale, 1 on opening and 0 on closing; without
        // a UiGroup only the popup itself moves.
        if (_blockerButton?.Node.Get<UiGroup>() is { } dimming)
            growth.With(dimming.Fade(scale, ANIMATION_DURATION));
        return growth.Until(token);
    }
}
