/*
 * Plays one downward swipe with the hand alone: it picks a random subject, works out both ends and
 * the duration, then presses, moves and releases inside GuardedAsync.
 */
namespace Tamsel.Cooking.Hints;

/// <summary>Swipes down through one of the eligible subjects.</summary>
/// <param name="swipeDistance">How far above the subject the swipe begins, and how far below it ends.</param>
public sealed class DrawingV2DragHint(BaseHintData hintData, bool isDismissible, float swipeDistance)
    : HintMover<BaseHintData>(hintData, isDismissible)
{
    private const float ShortestSwipeSeconds = 0.3f;
    private const float HoldShare = 0.5f;

    private readonly float _swipeDistance = swipeDistance;

    public override async Task Show(HintCursorViewBase cursor, CancellationToken token)
    {
        await base.Show(cursor, token);
        // Must follow base.Show, which sets _cursor. Only the hand is hidden, as no ghost is shown
        // here.
        using var stop = HideAtCancel(token, MoverLog.SwipeForceHide, _cursor.ForceHide);
        if (_hintData.GetRandomSubject() is not { } subject)
            return;

        var reach = new Vector2(0, _swipeDistance);
        // With the subject at (2, 5) and a distance of 3, the hand goes from (2, 8) to (2, 2).
        var (start, end) = (subject.Position + reach, subject.Position - reach);
        // The swipe covers twice the distance; at distance 1 and speed 10 that gives 0.2 seconds,
        // raised to 0.3.
        var moveTime = Math.Max(2 * _swipeDistance / Settings.MovingSpeed, ShortestSwipeSeconds);
        _cursor.SetPosition(start);
        await GuardedAsync(
            async () =>
            {
                await PressAsync(token, HoldShare);
                await MoveCursorAsync(end, moveTime, token);
                await ReleaseAndHideAsync(token);
            },
            _cursor.ForceHide,
            token
        );
    }
}
