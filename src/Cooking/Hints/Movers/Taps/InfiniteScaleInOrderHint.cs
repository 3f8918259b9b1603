namespace Tamsel.Cooking.Hints;

/// <summary>A wave runs through the eligible subjects again and again, until it is stopped.</summary>
public sealed class InfiniteScaleInOrderHint(BaseHintData hintData) : HintMover<BaseHintData>(hintData)
{
    private const float Scale = 1.05f;
    private const float SwellSeconds = 0.2f;

    protected override async Task PlayAsync(CancellationToken token)
    {
        var subjects = Data.GetSubjectList();
        while (subjects.Exists(subject => subject.IsAlive()))
        {
            foreach (var subject in subjects.Where(subject => subject.IsAlive()))
                await SwellAsync(subject.Node, Scale, SwellSeconds, Ease.InSine, Ease.OutSine, token);
        }
    }
}
