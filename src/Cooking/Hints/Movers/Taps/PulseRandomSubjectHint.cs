namespace Tamsel.Cooking.Hints;

/// <summary>One of the eligible subjects swells a few times.</summary>
public class PulseRandomSubjectHint(BaseHintData hintData, bool isDismissible = true)
    : HintMover<BaseHintData>(hintData, isDismissible)
{
    private const float SwellSeconds = 0.2f;

    public HintableItem? LastUsedSubject { get; private set; }

    protected virtual int PulseLoopCount => 2;
    protected virtual float PulseScale => 1.1f;

    protected sealed override async Task PlayAsync(CancellationToken token)
    {
        LastUsedSubject = Data.GetRandomSubject();
        if (LastUsedSubject is not null)
            await PulseAsync(LastUsedSubject.Node, token);
    }

    protected virtual async Task PulseAsync(Node subject, CancellationToken token)
    {
        for (var pulse = 0; pulse < PulseLoopCount; pulse++)
            await SwellAsync(subject, PulseScale, SwellSeconds, Ease.InOutSine, Ease.InOutSine, token);
    }
}
