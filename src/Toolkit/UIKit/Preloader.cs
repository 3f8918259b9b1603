/*
 * Show puts the veil up at full alpha, spins the circle and starts a timer that calls Hide; Hide
 * fades both images before switching the node off.
 */
namespace Tamsel.Toolkit.UIKit;

/// <summary>A veil with a spinner, which gives up by itself after ten seconds.</summary>
public sealed class Preloader : Component
{
    private const float PatienceSeconds = 10;
    private const float FadeSeconds = 0.3f;

    /// <summary>Seconds a turn.</summary>
    [Authored]
    private float _speed = 1;

    [Authored]
    private Image _circle = null!;

    private Image Veil => Node.Require<Image>();

    public void Show()
    {
        // A fade left running from Hide would switch the node off under the new veil.
        Veil.KillTweens();
        _circle.KillTweens();
        (Veil.Alpha, _circle.Alpha) = (1, 1);
        Node.Active = true;

        _circle.Node.KillTweens();
        // A whole turn ends where the next begins, so the loop shows no jump.
        _circle.Node.Spin(-360, _speed).From(0).Eased(Ease.Linear).Looped();
        Tween.After(PatienceSeconds, Hide).For(this);
    }

    public void Hide()
    {
        if (!Node.Active)
            return;

        _circle.Node.KillTweens();
        _circle.Fade(0, FadeSeconds).Eased(Ease.InSine);
        Veil.Fade(0, FadeSeconds).Eased(Ease.InSine).OnComplete(() => Node.Active = false);
    }
}
