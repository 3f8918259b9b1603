namespace Tamsel.Cooking.Hints;

/// <summary>
/// The drag of the movers that dress their ghost themselves: one of the eligible subjects to the first target, the ghost
/// always in the hand.
/// </summary>
public abstract class CustomGhostDragHint(ExpandedHintData hintData, bool isDismissible)
    : HintMover<ExpandedHintData>(hintData, isDismissible)
{
    protected virtual string StopLine => MoverLog.ForceHide;

    /// <summary>Where the hand takes hold, from the subject's position.</summary>
    protected virtual Vector2 Grip => Vector2.Zero;

    public override async Task Show(HintCursorViewBase cursor, CancellationToken token)
    {
        await base.Show(cursor, token);
        using var stop = HideAtCancel(token, StopLine);
        if (_hintData.GetRandomSubject() is not { } subject || _hintData.Targets is not [{ } target, ..])
        {
            OnNothingToShow();
            return;
        }

        var travelTime = Vector2.Distance(subject.Position, target.Position) / Settings.MovingSpeed;
        await DragAsync(subject, subject.Position + Grip, GetTargetPosition(target).XY, token, travelTime: travelTime);
    }

    protected virtual void OnNothingToShow() { }

    /// <summary>The ghost of a sprite loses any rig that it had, and the ghost of a rig any sprite.</summary>
    protected void DressAsSpriteOnly(SpriteRenderer sprite)
    {
        _ghostItem!.Get<Rig>()?.RemoveNow();
        CopySprite(sprite, _ghostItem!);
    }

    /// <summary>A ghost rig of the item's rig, in the given skin and animation, its slots set up afresh.</summary>
    protected Rig DressAsRig(Rig rig, string? skin, string animation, bool removesSprite = true)
    {
        if (removesSprite)
            _ghostItem!.Get<SpriteRenderer>()?.RemoveNow();
        var copy = _ghostItem!.GetOrAdd<Rig>();
        (copy.Data, copy.Masking, copy.Order) = (rig.Data, default, GhostOrder);
        copy.Skin = skin; // which sets the slots up afresh
        copy.Loop(animation, mix: 0);
        copy.Alpha = Settings.GhostItemAlpha;
        return copy;
    }

    /// <summary>At full size, turned like the item, and shown.</summary>
    protected void PlaceAtFullSize(HintableItem item)
    {
        (_ghostItem!.LocalScale, _ghostItem.Rotation) = (Vector2.One, item.Node.Rotation);
        _ghostItem.Active = true;
    }
}
