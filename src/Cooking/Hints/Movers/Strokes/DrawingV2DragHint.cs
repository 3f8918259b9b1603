namespace Tamsel.Cooking.Hints;

/// <summary>Swipes down through one of the eligible subjects.</summary>
/// <param name="swipeDistance">How far above the subject the swipe begins, and how far below it ends.</param>
public sealed class DrawingV2DragHint(BaseHintData hintData, bool isDismissible, float swipeDistance)
    : HintMover<BaseHintData>(hintData, isDismissible)
{
    private const float ShortestSwipeSeconds = 0.3f;
    private const float HoldShare = 0.5f;

    protected override async Task PlayAsync(CancellationToken token)
    {
        if (Data.GetRandomSubject() is not { } subject)
            return;

        var reach = new Vector2(0, swipeDistance);
        var end = subject.Position - reach;
        await PressAsync(subject.Position + reach, token, HoldShare);
        await Glide(end, Math.Max(SecondsTo(end), ShortestSwipeSeconds)).Until(token);
        await ReleaseAsync(token);
        await LeaveAsync(token);
    }
}
