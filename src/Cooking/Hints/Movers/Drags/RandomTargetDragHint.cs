namespace Tamsel.Cooking.Hints;

/// <summary>Picks one of the eligible targets, and drags the nearest subject of its key to it.</summary>
public class RandomTargetDragHint(ExpandedHintData hintData, bool isDismissible)
    : HintMover<ExpandedHintData>(hintData, isDismissible)
{
    public override async Task Show(HintCursorViewBase cursor, CancellationToken token)
    {
        await base.Show(cursor, token);
        using var stop = HideAtCancel(token);
        if (_hintData.GetRandomTarget() is not { } target || _hintData.GetClosestSubject(target) is not { } subject)
            return;

        await DragAsync(subject, subject.Position, GetTargetPosition(target).XY, token);
    }
}
