namespace Tamsel.Cooking.Hints;

/// <summary>Drags one of the eligible subjects to the first target, whatever that target's key and eligibility.</summary>
public class RandomSubjectDragHint(ExpandedHintData hintData, bool isDismissible = true, bool useGhostItem = true)
    : HintMover<ExpandedHintData>(hintData, isDismissible)
{
    /// <summary>Where the hand takes hold, from the subject's position.</summary>
    protected virtual Vector2 Grip => Vector2.Zero;

    protected virtual HintableItem? SelectSubject() => Data.GetRandomSubject();

    protected override async Task PlayAsync(CancellationToken token)
    {
        if (SelectSubject() is not { } subject || Data.Targets is not [{ IsDestroyed: false } target, ..])
            return;

        if (useGhostItem)
            ShowGhostItem(subject).Node.LocalXY = -Grip;
        await DragAsync(subject.Position + Grip, target.Position, token);
    }
}
