namespace Tamsel.Toolkit.ParentalGateMathUtils;

/// <summary>The place of one digit of the answer, with a cursor that blinks while it is the next to be typed.</summary>
public sealed class AnswerSlot : Component
{
    private const float BlinkStepSeconds = 0.2f;

    [Authored]
    private Label _digit = null!;

    [Authored]
    private Image _cursor = null!;

    public void Show(int? digit, bool isNext = false)
    {
        _digit.Text = $"{digit}";
        StopCursor();
        if (isNext)
            AnimateCursor();
    }

    public void StopCursor()
    {
        _cursor.KillTweens();
        _cursor.Alpha = 0;
    }

    protected override void OnDisable() => StopCursor();

    private void AnimateCursor() =>
        new Sequence(_cursor)
            .Then(_cursor.Fade(1, BlinkStepSeconds).Eased(Ease.InOutSine))
            .Wait(BlinkStepSeconds)
            .Then(_cursor.Fade(0, BlinkStepSeconds).Eased(Ease.InOutSine))
            .Wait(BlinkStepSeconds)
            .OnComplete(AnimateCursor);
}
