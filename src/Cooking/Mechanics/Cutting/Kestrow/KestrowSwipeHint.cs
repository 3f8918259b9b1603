/*
 * Moves the hint's cursor across one flying piece. Show takes a random subject from the hint data,
 * fixes both ends of the stroke from its position and hands them to SweepAsync, which shows the
 * hand, moves it frame by frame, waits and hides it.
 */
using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>The hand sweeps once from left to right through a flying piece, where the piece is as the sweep begins.</summary>
public sealed class KestrowSwipeHint(BaseHintData hintData, float swipeOffset) : HintMover<BaseHintData>(hintData, true)
{
    private const float DefaultSweepSeconds = 0.6f;

    private readonly float _swipeOffset = swipeOffset;

    public override async Task Show(HintCursorViewBase cursor, CancellationToken token)
    {
        await base.Show(cursor, token);
        // Kept for the token's life: a later stop hides the hand too.
        token.Register(() =>
        {
            KestrowLog.SwipeHintForceHide();
            cursor.ForceHide();
        });
        if (_hintData.GetRandomSubject() is not { } subject)
            return;

        var (x, y) = (subject.Position.X, subject.Position.Y);
        var (start, end) = (new Vector2(x - _swipeOffset, y), new Vector2(x + _swipeOffset, y));
        await GuardedAsync(() => SweepAsync(start, end, token), cursor.ForceHide, token);
    }

    private async Task SweepAsync(Vector2 start, Vector2 end, CancellationToken token)
    {
        _cursor.Node.Position = new Vector3(start, 0);
        await _cursor.Show(token);
        // An offset of 1 makes a stroke of 2 units, which a speed of 4 covers in 0.5 s; a speed of
        // zero or less gives no usable time, so the default is taken.
        var duration =
            Settings.MovingSpeed > 0 ? Vector2.Distance(start, end) / Settings.MovingSpeed : DefaultSweepSeconds;
        for (var elapsed = 0f; elapsed < duration; )
        {
            token.ThrowIfCancellationRequested();
            elapsed += Time.RealDelta;
            // The share is capped at 1, so a long last frame still stops at the end.
            _cursor.Node.Position = new Vector3(start + (end - start) * MathF.Min(elapsed / duration, 1), 0);
            await Wait.Frame(token);
        }
        await Wait.RealSeconds(Settings.ReleaseTime, token);
        await _cursor.Hide(token);
    }
}
