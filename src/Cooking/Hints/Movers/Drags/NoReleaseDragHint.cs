namespace Tamsel.Cooking.Hints;

/// <summary>Carries the first subject to the farthest target of its key, and does not let go.</summary>
public class NoReleaseDragHint(ExpandedHintData hintData) : HintMover<ExpandedHintData>(hintData)
{
    public override async Task Show(HintCursorViewBase cursor, CancellationToken token)
    {
        await base.Show(cursor, token);
        using var stop = HideAtCancel(token);
        if (_hintData.Subjects is not [var subject, ..] || _hintData.GetFarawayTarget(subject) is not { } target)
            return;

        await DragAsync(subject, subject.Position, GetTargetPosition(target).XY, token, releases: false);
    }
}
