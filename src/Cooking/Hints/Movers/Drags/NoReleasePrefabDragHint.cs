namespace Tamsel.Cooking.Hints;

/// <summary>
/// Carries a likeness of the first subject, a tool of several parts, from the second subject to the farthest target of
/// the first one's key, and does not let go. The likeness keeps the place that it had beside the hand at first.
/// </summary>
public sealed class NoReleasePrefabDragHint(ExpandedHintData hintData) : HintMover<ExpandedHintData>(hintData)
{
    private Vector3 _initialPosition;
    private Vector3 _initialHosePosition;
    private bool _isHosePositionKept;

    public override async Task Show(HintCursorViewBase cursor, CancellationToken token)
    {
        if (_hintData.Subjects is not [var tool, var handle, ..])
            return;

        _initialPosition = handle.Node.Position;
        await base.Show(cursor, token);
        using var stop = HideAtCancel(token);
        if (_hintData.GetFarawayTarget(tool) is not { } target)
            return;

        var travelTime = Vector2.Distance(target.Position, _initialPosition.XY) / Settings.MovingSpeed;
        await DragAsync(tool, _initialPosition.XY, GetTargetPosition(target).XY, token, releases: false, travelTime);
    }

    /// <summary>The likeness stands where the tool stands, for the hand at the tool's handle.</summary>
    public override void ShowGhostItem(HintableItem item)
    {
        var ghost = ReplaceGhostItem();
        GhostItem.CopyWhole(item.Node, ghost, Settings.GhostItemAlpha);
        if (!_isHosePositionKept)
            (_initialHosePosition, _isHosePositionKept) = (item.Node.Position - _initialPosition, true);
        ghost.LocalPosition = _initialHosePosition;
        Place(ghost, item);
    }

    /// <summary>The tool's own picture fades out, and its parts, such as a hose, fade beside it.</summary>
    public override async Task HideGhostItemAsync(CancellationToken token)
    {
        if (_ghostItem?.Get<SpriteRenderer>() is not { } body)
        {
            await base.HideGhostItemAsync(token);
            return;
        }

        foreach (var part in GhostItem.Renderers(body.Node).Where(view => view != body))
            _ = part.Fade(0, _cursor.FadeTime).Eased(_cursor.HideEase).KilledBy(token);
        await body.Fade(0, _cursor.FadeTime).Eased(_cursor.HideEase).Until(token);
        body.Node.Active = false;
    }
}
