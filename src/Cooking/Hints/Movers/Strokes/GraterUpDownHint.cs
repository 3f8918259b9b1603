/*
 * Moves the hand to and fro along the segment in the hint data under a single press, and releases
 * it back at the start.
 */
namespace Tamsel.Cooking.Hints;

/// <summary>Goes along a segment and back, several times.</summary>
public sealed class GraterUpDownHint(EndToEndHintData hintData, int cycles) : HintMover<EndToEndHintData>(hintData)
{
    private readonly int _cycles = cycles;

    public override async Task Show(HintCursorViewBase cursor, CancellationToken token)
    {
        await base.Show(cursor, token);
        using var stop = HideAtCancel(token, MoverLog.GraterForceHide, _cursor.ForceHide);
        var (start, end) = (_hintData.EndToEndData.StartPosition, _hintData.EndToEndData.EndPosition);
        // Time of one way only: a length of 6 at speed 3 gives 2 seconds, so three cycles move for
        // 12.
        var moveTime = Vector2.Distance(start, end) / Settings.MovingSpeed;
        _cursor.SetPosition(start);
        await GuardedAsync(
            async () =>
            {
                await PressAsync(token);
                // With zero cycles the hand just presses and releases at the start.
                for (var cycle = 0; cycle < _cycles; cycle++)
                {
                    await MoveCursorAsync(end, moveTime, token);
                    await MoveCursorAsync(start, moveTime, token);
                }
                await ReleaseAndHideAsync(token);
            },
            _cursor.ForceHide,
            token
        );
    }
}
