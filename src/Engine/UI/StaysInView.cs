namespace Tamsel.Engine.UI;

/// <summary>
/// Keeps a picture that is placed in a room wider than the screen where the screen shows it whole. On a screen narrow
/// enough to cut it off, it moves in from the side just that far, and no further; on a wide one it stays where it was
/// placed, beside what it was placed by. Only sideways, since a room is as high as any screen.
/// </summary>
public sealed class StaysInView : Component
{
    /// <summary>The gap kept to the edge of the screen, in the parent's units.</summary>
    [Authored]
    public float Margin { get; set; } = 24;

    private float? _placedX;

    protected override void OnLateUpdate()
    {
        if (Node.Parent is not { } parent || Node.RootCanvas is not { } canvas)
            return;

        _placedX ??= Node.LocalXY.X;
        var view = canvas.Node.UiRect.WorldArea.Transformed(parent.WorldToLocal).Grown(-Margin);
        var shown = Node.UiRect.WorldArea.Transformed(parent.WorldToLocal);
        var toPlaced = _placedX.Value - Node.LocalXY.X;
        var span = (shown.Min.X + toPlaced, shown.Max.X + toPlaced);
        var x = _placedX.Value + Shift(span, view.Min.X, view.Max.X);
        if (x != Node.LocalXY.X)
            Node.LocalXY = new Vector2(x, Node.LocalXY.Y);
    }

    /// <summary>How far a span must move to lie between the two edges, or to be centred on them if it is wider.</summary>
    private static float Shift((float Min, float Max) span, float left, float right) =>
        span.Max - span.Min > right - left ? (left + right - span.Min - span.Max) / 2
        : span.Min < left ? left - span.Min
        : span.Max > right ? right - span.Max
        : 0;
}
