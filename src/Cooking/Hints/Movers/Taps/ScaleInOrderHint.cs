/*
 * Walks all living subjects in list order and finishes each one's pop before the next begins. With
 * a height above zero, HopAsync runs beside the pop and the turn lasts until both are done.
 */
namespace Tamsel.Cooking.Hints;

/// <summary>Every subject, eligible or not, pops in its turn, and hops if it is given a height.</summary>
public class ScaleInOrderHint(BaseHintData hintData, float scale = 1.05f, float duration = 0.1f, float jumpHeight = 0)
    : HintMover<BaseHintData>(hintData)
{
    private const float HopElasticity = 0.1f;

    private readonly float _scale = scale;
    private readonly float _duration = duration;
    private readonly float _jumpHeight = jumpHeight;
    private readonly bool _enableJump = jumpHeight > 0;

    public override async Task Show(HintCursorViewBase cursor, CancellationToken token)
    {
        // The filter is lazy, so a subject that dies during the run is passed over when its turn
        // comes.
        foreach (var item in _hintData.Subjects.Where(subject => subject.IsAlive()).Select(subject => subject.Node))
        {
            var pop = SwellAsync(item, _scale, _duration, Ease.OutBack, Ease.OutBack, token);
            await (_enableJump ? Task.WhenAll(pop, HopAsync(item, token)) : pop);
        }
    }

    private async Task HopAsync(Node item, CancellationToken token)
    {
        var rest = item.LocalPosition;
        try
        {
            // With the default duration of 0.1 s the hop takes 0.2 s.
            await item.PunchPosition(new(0, _jumpHeight), 2 * _duration, vibrato: 1, HopElasticity).Until(token);
        }
        catch (OperationCanceledException)
        {
            // A cancelled hop would leave the item in mid-air, so it goes back before the
            // cancellation travels on.
            item.IfAlive()?.LocalPosition = rest;
            throw;
        }
    }
}
