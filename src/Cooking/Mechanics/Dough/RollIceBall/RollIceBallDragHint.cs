using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>
/// The hand draws the stroke from the point reached so far to its end. Before any progress a ghost of the scoop, in its
/// skin and tints, scrapes in place beside the hand; mid-stroke the hand goes alone.
/// </summary>
public sealed class RollIceBallDragHint : HintMover<EndToEndHintData>
{
    private const float NoProgress = 0.0001f;

    private readonly RollIceBallView _view;
    private readonly RollIceBallModel _model;
    private readonly Dictionary<string, SlotColor> _storedSlotColors;
    private Rig? _ghostSkeletonView;
    private Tween? _scrubTween;
    private bool _useGhost;

    public RollIceBallDragHint(EndToEndHintData hintData, RollIceBallView view, RollIceBallModel model)
        : base(hintData, isDismissible: true)
    {
        (_view, _model) = (view, model);
        _storedSlotColors = [];
    }

    /// <summary>A slot's tint and attachment on the scoop, which the ghost keeps whatever its animation says.</summary>
    public readonly record struct SlotColor(float R, float G, float B, float A, Attachment? Attachment);

    /// <summary>The ghost, while one has been dressed.</summary>
    public Rig? GhostSkeletonView => _ghostSkeletonView.IfAlive();

    public override async Task Show(HintCursorViewBase cursor, CancellationToken token)
    {
        await base.Show(cursor, token);
        _useGhost = _model.Progress <= NoProgress;
        using var stop = token.Register(PutAllAway);
        var segment = _hintData.EndToEndData;
        var (start, end) = (segment.StartPosition, segment.EndPosition);
        var moveTime = Vector2.Distance(start, end) / Settings.MovingSpeed;
        _cursor.Node.Position = new Vector3(start, 0);
        if (_useGhost)
            ShowGhostItem(null!);
        else
            PutGhostAway();

        await GuardedAsync(() => DrawStrokeAsync(end, moveTime, token), PutAllAway, token);
    }

    /// <summary>The hand presses, draws to the end while the ghost scrapes, lets go and leaves.</summary>
    private async Task DrawStrokeAsync(Vector2 end, float moveTime, CancellationToken token)
    {
        await PressAsync(token);
        var move = MoveCursor(end, moveTime);
        if (_useGhost)
            ScrubGhost(moveTime);
        await move.Until(token);
        _cursor.PlayReleaseAnimation();
        if (_useGhost)
            await ReleaseGhostItemAsync(token);
        await Wait.Seconds(Settings.ReleaseTime, token);
        if (_useGhost)
        {
            StopGhostScrub();
            HideGhostItemAsync(token).Forget();
        }
        await _cursor.Hide(token);
    }

    /// <summary>A ghost of the scoop beside it, dressed as it is now; the item is not used.</summary>
    public override void ShowGhostItem(HintableItem item)
    {
        _storedSlotColors.Clear();
        UnhookGhostUpdate();
        var ghost = _ghostItem.IfAlive() ?? (_ghostItem = NewGhostItem());
        if (_view.SkeletonView is not { } scoop)
            return;

        foreach (var old in ghost.Components.Where(part => part is Rig or SpriteRenderer).ToList())
            old.RemoveNow();
        var rig = _ghostSkeletonView = ghost.Add<Rig>();
        (rig.Data, rig.Order) = (scoop.Data, GhostOrder);

        ghost.SetParent(scoop.Node.Parent, keepWorld: false);
        (ghost.Position, ghost.Rotation, ghost.LocalScale) = (
            scoop.Node.Position,
            scoop.Node.Rotation,
            scoop.Node.LocalScale
        );
        if (_view.ActiveSkinName is not "" and var skin && rig.Data?.HasSkin(skin) == true)
        {
            rig.Skin = skin;
            rig.ResetSlots();
        }
        CopyAttachmentsAndColorsToGhost(scoop, rig);
        if (_view.TracingAnimationName is not "" and var tracing)
            rig.Scrub(tracing, 0);
        rig.Alpha = Settings.GhostItemAlpha;
        rig.Advance(0);
        ghost.Active = true;
        rig.Posing += OnGhostSkeletonUpdate;
    }

    private void CopyAttachmentsAndColorsToGhost(Rig scoop, Rig ghost)
    {
        foreach (var slot in scoop.Slots)
        {
            if (ghost.FindSlot(slot.Name) is not { } copy)
                continue;

            if (slot.Attachment is { } attachment)
                copy.Attachment = attachment;
            var color = slot.Color;
            copy.Color = color;
            _storedSlotColors[slot.Name] = new SlotColor(color.R, color.G, color.B, color.A, slot.Attachment);
        }
    }

    /// <summary>Whatever the ghost's own animation says, its slots keep the scoop's tints and attachments.</summary>
    private void OnGhostSkeletonUpdate(Rig ghost)
    {
        foreach (var (name, stored) in _storedSlotColors)
        {
            if (ghost.FindSlot(name) is not { } slot)
                continue;

            slot.Color = new Color(stored.R, stored.G, stored.B, slot.Alpha);
            if (stored.Attachment is { } attachment)
                slot.Attachment = attachment;
        }
    }

    private void ScrubGhost(float seconds)
    {
        if (GhostSkeletonView is not { } ghost || _view.TracingAnimationName is "")
            return;
        if (ghost.Current() is not { Duration: > 0 } entry)
            return;

        _scrubTween = Tween
            .Value(
                0,
                1,
                seconds,
                progress =>
                {
                    entry.Time = entry.Duration * progress;
                    ghost.Advance(0);
                }
            )
            .Eased(Ease.Linear)
            .For(ghost.Node);
    }

    private void StopGhostScrub()
    {
        _scrubTween?.Kill();
        _scrubTween = null;
        UnhookGhostUpdate();
    }

    private void PutGhostAway()
    {
        StopGhostScrub();
        ForceHideGhostItem();
    }

    /// <summary>At a stop or a failure: the hand and, when it was shown, the ghost go at once.</summary>
    private void PutAllAway()
    {
        if (_useGhost)
            PutGhostAway();
        _cursor.ForceHide();
    }

    private void UnhookGhostUpdate() => GhostSkeletonView?.Posing -= OnGhostSkeletonUpdate;
}
