/*
 * Picks one random subject and swells it PulseLoopCount times, there and back, from the size it
 * had when the run began. Subclasses change only the count and the scale, and a scale below 1
 * turns the swell into a shrink. The run and its clean-up both go through GuardedAsync.
 */
namespace Tamsel.Cooking.Hints;

/// <summary>One of the eligible subjects swells a few times, from its own size.</summary>
public class PulseRandomSubjectHint(BaseHintData hintData) : HintMover<BaseHintData>(hintData)
{
    private const float SwellSeconds = 0.2f;

    /// <summary>The item that the latest run pulsed.</summary>
    public HintableItem? LastUsedSubject { get; private set; }

    /// <summary>
    /// At 2 pulses of two 0.2 s halves, a run takes 0.8 s.
    /// </summary>
    protected virtual int PulseLoopCount => 2;
    protected virtual float PulseScale => 1.1f;

    public override async Task Show(HintCursorViewBase cursor, CancellationToken token)
    {
        if (_hintData.GetRandomSubject() is not { } subject)
            return;

        LastUsedSubject = subject;
        var item = subject.Node;
        // Read before the first swell: both the pulses and the clean-up return to this size.
        var rest = item.LocalScale;
        await GuardedAsync(
            async () =>
            {
                for (var pulse = 0; pulse < PulseLoopCount; pulse++)
                {
                    await item.Scale(rest * PulseScale, SwellSeconds).Eased(Ease.InOutSine).Until(token);
                    await item.Scale(rest, SwellSeconds).Eased(Ease.InOutSine).Until(token);
                }
            },
            () =>
            {
                if (!token.IsCancellationRequested)
                    item.KillTweens();
                item.IfAlive()?.LocalScale = rest;
            },
            token
        );
    }
}
