namespace Tamsel.Toolkit.UIKit;

/// <summary>Slides a knob between two mirrored places as it changes the state button on its node.</summary>
public sealed class Switcher : Component
{
    private const float SlideSeconds = 0.2f;

    [Authored]
    private UiRect _slider = null!;

    private float? _goalX;
    private Tween? _slide;

    public void ChangeState()
    {
        Node.Require<StateButton>().ChangeState();

        // From the goal, not from the knob, which a quick second tap would catch on its way.
        _goalX = -(_goalX ?? _slider.AnchoredX);
        _slide?.Kill();
        _slide = _slider.MoveAnchoredX(_goalX.Value, SlideSeconds).Eased(Ease.OutSine);
    }
}
