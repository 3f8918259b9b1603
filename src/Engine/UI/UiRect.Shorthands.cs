namespace Tamsel.Engine.UI;

public sealed partial class UiRect
{
    // Margins depend on the pivot and the node's position, so they wait until all of those have been read.
    [Authored("margins")]
    private Edges? _authoredMargins;

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    public float AnchoredX
    {
        get => AnchoredPosition.X;
        set => AnchoredPosition = AnchoredPosition with { X = value };
    }

    public float AnchoredY
    {
        get => AnchoredPosition.Y;
        set => AnchoredPosition = AnchoredPosition with { Y = value };
    }

    /// <summary>How far each side lies inside its anchor. Setting them changes only the stretched axes.</summary>
    public Edges Margins
    {
        get
        {
            var (low, high) = (AnchoredPosition - OwnSize * Pivot, OwnSize * (Pivot - Vector2.One) - AnchoredPosition);
            return new Edges(low.X, low.Y, high.X, high.Y);
        }
        set
        {
            var isFixed = Vector2.Equals(AnchorMin, AnchorMax);
            var position = new Vector2(value.Left, value.Bottom) - value.Total * Pivot;
            OwnSize = Vector2.ConditionalSelect(isFixed, OwnSize, -value.Total);
            AnchoredPosition = Vector2.ConditionalSelect(isFixed, AnchoredPosition, position);
        }
    }

    // Only a way of writing the anchors; a copy takes over the anchors themselves.
    [Authored("anchor")]
    private Anchor? Preset
    {
        get => null;
        set
        {
            if (value is { } anchor)
                SetAnchor(anchor);
        }
    }

    private void ApplyAuthoredMargins()
    {
        if (_authoredMargins is not { } margins)
            return;

        _authoredMargins = null;
        Margins = margins;
    }
}
