namespace Tamsel.Cooking.Hints;

/// <summary>Every subject, eligible or not, pops in its turn, and hops if it is given a height.</summary>
public class ScaleInOrderHint(BaseHintData hintData, float scale = 1.05f, float duration = 0.1f, float jumpHeight = 0)
    : HintMover<BaseHintData>(hintData)
{
    private const float HopElasticity = 0.1f;

    protected virtual List<HintableItem> ListSubjects() => [.. Data.Subjects];

    protected override async Task PlayAsync(CancellationToken token)
    {
        foreach (var subject in ListSubjects().Where(subject => subject.IsAlive()))
        {
            var pop = SwellAsync(subject.Node, scale, duration, Ease.OutBack, Ease.OutBack, token);
            await (jumpHeight > 0 ? Task.WhenAll(pop, HopAsync(subject.Node, token)) : pop);
        }
    }

    private Task HopAsync(Node node, CancellationToken token)
    {
        var rest = node.LocalPosition;
        return RestoringAsync(
            () => node.PunchPosition(new(0, jumpHeight), 2 * duration, vibrato: 1, HopElasticity).Until(token),
            () => node.LocalPosition = rest,
            token
        );
    }
}
