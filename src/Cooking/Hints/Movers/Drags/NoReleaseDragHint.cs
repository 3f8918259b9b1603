namespace Tamsel.Cooking.Hints;

/// <summary>Carries the first subject to the farthest target of its key, and does not let go.</summary>
public class NoReleaseDragHint(ExpandedHintData hintData) : HintMover<ExpandedHintData>(hintData)
{
    protected override async Task PlayAsync(CancellationToken token)
    {
        if (Data.Subjects is not [var subject, ..] || Data.GetFarawayTarget(subject) is not { } target)
            return;

        ShowGhostItem(subject);
        await DragAsync(subject.Position, target.Position, token, releases: false);
    }
}
