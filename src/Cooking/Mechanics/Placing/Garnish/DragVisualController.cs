namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>Shows whether a dragged piece would stay where it is: fully there over the dish, a little faded elsewhere.</summary>
public sealed class DragVisualController(TapArea validArea)
{
    private readonly TapArea _validArea = validArea;

    public void UpdateDragVisuals(Node dragged, Vector2 point)
    {
        if (dragged.Get<SpriteRenderer>() is { } view)
            view.Alpha = IsValidPlacement(point) ? GarnishConstants.s_fullOpaque : GarnishConstants.s_semiTransparent;
    }

    public bool IsValidPlacement(Vector2 point) => _validArea.Contains(point);
}
