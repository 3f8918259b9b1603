namespace Tamsel.Cooking.Hints;

/// <summary>Drags one of the eligible subjects to the first target, whatever that target's key and eligibility.</summary>
public class RandomSubjectDragHint(ExpandedHintData hintData, bool isDismissible, bool useGhostItem = true)
    : HintMover<ExpandedHintData>(hintData, isDismissible)
{
    private readonly bool _useGhostItem = useGhostItem;

    public override async Task Show(HintCursorViewBase cursor, CancellationToken token)
    {
        await base.Show(cursor, token);
        using var stop = HideAtCancel(token);
        if (SelectSubject() is not { } subject || _hintData.Targets is not [{ } target, ..] || !target.IsAlive())
            return;

        await DragAsync(_useGhostItem ? subject : null, subject.Position, GetTargetPosition(target).XY, token);
    }

    /// <summary>The item that the hand takes.</summary>
    protected virtual HintableItem? SelectSubject() => _hintData.GetRandomSubject();
}
