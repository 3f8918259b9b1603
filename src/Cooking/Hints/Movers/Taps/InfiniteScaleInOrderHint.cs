namespace Tamsel.Cooking.Hints;

/// <summary>A wave runs through the eligible subjects again and again. It never ends by itself: only a stop ends it.</summary>
public sealed class InfiniteScaleInOrderHint(BaseHintData hintData) : HintMover<BaseHintData>(hintData)
{
    private const float Scale = 1.05f;
    private const float SwellSeconds = 0.2f;

    public override async Task Show(HintCursorViewBase cursor, CancellationToken token)
    {
        MoverLog.WaveStarted();
        var subjects = _hintData.GetSubjectList();
        if (subjects.Count == 0)
            return;

        await GuardedAsync(
            async () =>
            {
                while (!token.IsCancellationRequested)
                {
                    foreach (var subject in subjects.Where(subject => subject.IsAlive()))
                        await SwellAsync(subject.Node, Scale, SwellSeconds, Ease.InSine, Ease.OutSine, token);

                    // Once the items are gone the wave waits for its stop without spinning.
                    await Wait.Frame(token);
                }
            },
            () => MoverLog.WaveEnded(token.IsCancellationRequested),
            token
        );
    }
}
