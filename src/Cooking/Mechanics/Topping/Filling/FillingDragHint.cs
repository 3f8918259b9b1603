using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>
/// The hand takes a ghost of the spoon, playing the spoon's own animation, to the first round that still lacks its
/// filling: the rounds are filled in the order that a child reads them.
/// </summary>
public sealed class FillingDragHint(ExpandedHintData hintData, string spoonAnimationName, bool isDismissible)
    : HintMover<ExpandedHintData>(hintData, isDismissible)
{
    private readonly string _spoonAnimationName = spoonAnimationName;

    public override async Task Show(HintCursorViewBase cursor, CancellationToken token)
    {
        await base.Show(cursor, token);
        using var stop = HideAtCancel(token, FillingPartsLog.HintStopped);
        if (_hintData.GetRandomSubject() is not { } subject)
        {
            FillingPartsLog.HintNoSubject();
            return;
        }
        if (_hintData.Targets.Count == 0)
        {
            FillingPartsLog.HintNoTargets();
            return;
        }
        if (_hintData.Targets.FirstOrDefault(IsOpen) is not { } target)
        {
            FillingPartsLog.HintNoValidTarget();
            return;
        }

        var end = GetTargetPosition(target).XY;
        var travelTime = Vector2.Distance(end, subject.Position) / Settings.MovingSpeed;
        await DragAsync(subject, subject.Position, end, token, travelTime: travelTime);
    }

    /// <summary>The spoon's own sprite or rig, its animation looping, at the spoon's size and turn.</summary>
    public override void ShowGhostItem(HintableItem item)
    {
        var ghost = _ghostItem!;
        if (item.SpriteView is { } sprite)
            CopySprite(sprite, ghost);
        if ((item.RigView ?? (item as FillingSpoon)?.Skeleton) is { } rig)
        {
            var copy = ghost.GetOrAdd<Rig>();
            (copy.Data, copy.Skin, copy.Masking) = (rig.Data, null, default);
            copy.Order = GhostOrder;
            copy.Loop(_spoonAnimationName, mix: 0);
            copy.Alpha = Settings.GhostItemAlpha;
        }
        Place(ghost, item);
    }

    private static bool IsOpen(HintableItem target) =>
        target.IsAlive() && target is not FillingFlattenedDough { HasFilling: true };
}
