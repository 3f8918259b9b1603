using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>
/// The hand goes down the shelf and taps each shape as it swells, so that a child who has not chosen sees where to
/// touch; nothing once the shelf has gone.
/// </summary>
public sealed class ShelfBeckonHint(ShelfMAS shelf) : HintMover<BaseHintData>(new BaseHintData([]))
{
    /// <summary>The hand rests on a button while it swells and goes back down.</summary>
    private const float RestSeconds = 2 * ShelfMAS.PopSeconds;

    /// <summary>It goes on to the next while the shelf pauses between two buttons.</summary>
    private const float StepSeconds = ShelfMAS.PauseSeconds;

    public override async Task Show(HintCursorViewBase cursor, CancellationToken token)
    {
        if (!shelf.IsActive || shelf.ShownButtonPoints is not [var first, ..] points)
            return;

        await base.Show(cursor, token);
        using var stop = HideAtCancel(token, hide: Calm);
        _cursor.SetPosition(first);
        await GuardedAsync(
            async () =>
            {
                await _cursor.Show(token);
                shelf.PlayShapeButtonsAnim();
                foreach (var point in points)
                {
                    if (point != first)
                        await MoveCursorAsync(point, StepSeconds, token);
                    _cursor.PlayTapAnimation();
                    await Wait.Seconds(RestSeconds, token);
                }
                await _cursor.Hide(token);
            },
            Calm,
            token
        );
    }

    private void Calm()
    {
        _cursor.ForceHide();
        shelf.StopShapeButtonsAnim();
    }
}
