using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>
/// The place on the machine where a carried bottle is let go: a bottle counts as dropped there when its centre lies
/// inside, and the marker brightens while one hovers.
/// </summary>
public sealed class DoughRollingSlotView : HintableItem
{
    private const float HighlightedAlpha = 1;
    private const float DimmedAlpha = 0.5f;

    [Authored]
    private Collider? _collider;

    [Authored]
    private SpriteRenderer? _visualIndicator;

    private bool _isHighlighted;

    public bool IsHighlighted => _isHighlighted;
    public SpriteRenderer? VisualIndicator => _visualIndicator;

    public bool ContainsPosition(Vector2 worldPosition)
    {
        if (_collider is null)
        {
            DoughRollingBottlesLog.SlotColliderMissing();
            return false;
        }
        return _collider.Contains(worldPosition);
    }

    public bool IsItemCenterOverSlot(DoughRollingItem? item) => item is not null && ContainsPosition(item.Node.XY);

    /// <summary>Whether the bottle's own touch area meets the slot's.</summary>
    public bool IsItemOverSlot(DoughRollingItem? item) =>
        item is not null
        && _collider is not null
        && item.Node.Get<Collider>() is { } itemCollider
        && _collider.Overlaps(itemCollider);

    public void SetHighlight(bool highlighted)
    {
        _isHighlighted = highlighted;
        _visualIndicator?.Color = _visualIndicator.Color.WithAlpha(highlighted ? HighlightedAlpha : DimmedAlpha);
        DoughRollingBottlesLog.SlotHighlight(highlighted);
    }

    public void ShowPlacementEffect() => DoughRollingBottlesLog.PlacedInSlot();

    public Vector3 GetSlotCenter() => Node.Position;

    // Bottles pass through it: only the point test decides a drop.
    protected override void OnWake()
    {
        _collider ??= Node.Get<Collider>();
        _collider?.IsTrigger = true;
    }
}
