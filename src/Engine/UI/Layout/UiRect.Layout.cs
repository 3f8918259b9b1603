namespace Tamsel.Engine.UI;

public sealed partial class UiRect
{
    private static readonly Vector2 NoSlot = new(float.NaN);

    // Where a layout last put the rectangle. It is moved again only when that changes, so tweens can play on it.
    private Vector2 _slot = NoSlot;

    /// <summary>Runs the layouts and fitters on and below this node now, instead of at the end of the frame.</summary>
    public void RebuildLayout() => LayoutSystem.Arrange(Node, resetsPlaces: true);

    internal void LeaveSlot() => _slot = NoSlot;

    internal void Resize(int axis, float size) => Size = Size.WithElement(axis, size);

    /// <param name="offset">From the parent's left or top side to this rectangle's.</param>
    internal void TakeSlot(int axis, float offset, float size)
    {
        var wanted = Size.WithElement(axis, size);
        SetAnchor(Anchor.TopLeft);
        Size = wanted;

        var slot = axis == Axis.X ? offset + size * Pivot.X : -offset - size * (1 - Pivot.Y);
        if (slot == _slot[axis])
            return;
        _slot[axis] = slot;
        AnchoredPosition = AnchoredPosition.WithElement(axis, slot);
    }
}
