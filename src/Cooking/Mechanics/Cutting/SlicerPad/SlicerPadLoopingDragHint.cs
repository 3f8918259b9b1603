/*
 * Shows the drag by moving a hand cursor: it presses at the product, glides to the start of the
 * blade segment, runs to the end and back for the given loops, then lets go and hides. The token
 * is passed to each movement, and cancelling it also hides the hand.
 */
using Tamsel.Cooking.Hints;
using Tamsel.Toolkit.Motion;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>The hand presses on the product and pushes it to and fro along the blade, so many times.</summary>
public sealed class SlicerPadLoopingDragHint(EndToEndHintData hintData, int loops, Collider? productCollider)
    : HintMover<EndToEndHintData>(hintData)
{
    /// <summary>
    /// A shorter way from the press to the segment's start is skipped instead of being animated.
    /// </summary>
    private const float MinLeadSeconds = 0.01f;

    private readonly int _loops = loops;
    private readonly Collider? _productCollider = productCollider;

    public override async Task Show(HintCursorViewBase cursor, CancellationToken token)
    {
        await base.Show(cursor, token);
        var indicator = _hintData.Subjects is [var first, ..] ? first.Node.Get<Pulse>() : null;
        using var stop = token.Register(_cursor.ForceHide);
        var (start, end) = (_hintData.EndToEndData.StartPosition, _hintData.EndToEndData.EndPosition);
        // Speed is fixed, so time follows length: 3 units at speed 2 take 1.5 s each way, or 9 s
        // for three loops.
        var moveTime = Vector2.Distance(start, end) / Settings.MovingSpeed;
        // Without a live collider the hand presses at the segment's start, and the lead is then
        // zero.
        var from = _productCollider.IfAlive()?.Bounds.Center ?? start;
        _cursor.SetPosition(from);
        await GuardedAsync(
            async () =>
            {
                indicator?.Stop();
                await PressAsync(token);
                var lead = Vector2.Distance(from, start) / Settings.MovingSpeed;
                if (lead > MinLeadSeconds)
                    await Glide(start, lead, token);
                for (var loop = 0; loop < _loops; loop++)
                {
                    await Glide(end, moveTime, token);
                    await Glide(start, moveTime, token);
                }
                await ReleaseAndHideAsync(token);
                indicator?.Play();
            },
            _cursor.ForceHide,
            token
        );
    }

    private Task Glide(Vector2 to, float seconds, CancellationToken token) =>
        _cursor.Node.Move(to, seconds).Eased(Ease.InOutSine).Until(token);
}
