/*
 * Moves the hand once from the start to the end of the segment in the hint data, with the first
 * subject's Pulse stopped during the gesture.
 */
using Tamsel.Toolkit.Motion;

namespace Tamsel.Cooking.Hints;

/// <summary>Draws along a segment. The first subject's pulse rests meanwhile, and stays off if the child joins in.</summary>
public class EndToEndDragHint(EndToEndHintData hintData) : HintMover<EndToEndHintData>(hintData)
{
    public override async Task Show(HintCursorViewBase cursor, CancellationToken token)
    {
        await base.Show(cursor, token);
        // Stays null without subjects, and the gesture then plays with no pulse to stop or
        // restart.
        var pulse = _hintData.Subjects is [var first, ..] ? first.Node.Get<Pulse>() : null;
        using var stop = HideAtCancel(token, hide: _cursor.ForceHide);
        var (start, end) = (_hintData.EndToEndData.StartPosition, _hintData.EndToEndData.EndPosition);
        var travelTime = Vector2.Distance(start, end) / Settings.MovingSpeed;
        _cursor.SetPosition(start);
        await GuardedAsync(
            async () =>
            {
                pulse?.Stop();
                await PressAsync(token);
                await MoveCursorAsync(end, travelTime, token);
                await ReleaseAndHideAsync(token);
                // Reached only after the whole gesture; a cancellation or failure jumps to the
                // catch in GuardedAsync, so the pulse stays stopped.
                pulse?.Play();
            },
            _cursor.ForceHide,
            token
        );
    }
}
