namespace Tamsel.Cooking.Hints;

/// <summary>Picks one of the eligible targets, and drags the nearest subject of its key to it.</summary>
public class RandomTargetDragHint(ExpandedHintData hintData, bool isDismissible = true)
    : HintMover<ExpandedHintData>(hintData, isDismissible)
{
    protected override async Task PlayAsync(CancellationToken token)
    {
        if (Data.GetRandomTarget() is not { } target || Data.GetClosestSubject(target) is not { } subject)
            return;

        ShowGhostItem(subject);
        await DragAsync(subject.Position, target.Position, token);
    }
}
