namespace Tamsel.Engine.UI;

/// <summary>
/// A rectangle around its node that hangs from anchors in the parent's rectangle. In content the node's
/// <c>position</c> counts from the anchors. At run time the node's local position is the truth, so it can be moved
/// and tweened like any other; when the anchors move, the node is carried along.
/// </summary>
public sealed partial class UiRect : Component
{
    // Where the anchors held the pivot when the node was last carried along. A copy must take it over.
    [Authored]
    private Vector2 _anchorPoint;

    private Vector2 _announcedSize;

    /// <summary>Raised at most once a frame, after layout, if the size has changed; also in the first frame.</summary>
    public event Action? Resized;

    /// <summary>As a share of the parent's rectangle, from its lower left corner.</summary>
    [Authored]
    public Vector2 AnchorMin
    {
        get;
        set => Change(ref field, value);
    } = new(0.5f);

    [Authored]
    public Vector2 AnchorMax
    {
        get;
        set => Change(ref field, value);
    } = new(0.5f);

    /// <summary>Where the node lies in the rectangle, as a share of the size.</summary>
    [Authored]
    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value);
    } = new(0.5f);

    /// <summary>The size beyond the span of the anchors: along an axis that is not stretched, simply the size.</summary>
    [Authored("size")]
    public Vector2 OwnSize
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => Node.LocalXY - _anchorPoint;
        set => Node.LocalXY = value + _anchorPoint;
    }

    public Vector2 Size
    {
        get => AnchorSpan + OwnSize;
        set => OwnSize = value - AnchorSpan;
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Area => AreaOf(Size);

    public Rect WorldArea => Area.Transformed(Node.LocalToWorld);

    /// <summary>The parent node's rectangle, if it has one.</summary>
    public UiRect? Parent => Node.Parent?.Get<UiRect>();

    private Rect ParentArea => Parent?.Area ?? default;

    private Vector2 AnchorSpan => AnchorMin == AnchorMax ? Vector2.Zero : ParentArea.Size * (AnchorMax - AnchorMin);
    private Vector2 AnchorPoint => ParentArea.At(Vector2.Lerp(AnchorMin, AnchorMax, Pivot));

    /// <summary>Moves the anchors; pivot, own size and anchored position stay.</summary>
    public void SetAnchor(Anchor anchor) => (AnchorMin, AnchorMax) = anchor.Shares;

    internal override void Prepare()
    {
        LeaveSlot();
        Settle();
    }

    internal override void NoteNewParent(bool keepsPlace)
    {
        if (keepsPlace)
            _anchorPoint = AnchorPoint;
        LeaveSlot();
        Settle();
    }

    internal void AnnounceSize()
    {
        if (_announcedSize == Size)
            return;

        _announcedSize = Size;
        Guard.Raise(Resized);
    }

    internal Rect AreaOf(Vector2 size) => new(-Pivot * size, (Vector2.One - Pivot) * size);

    private void Change(ref Vector2 part, Vector2 value)
    {
        if (part == value)
            return;

        part = value;
        Settle();
    }

    /// <summary>Carries this node and the rectangles below it to where their anchors now lie.</summary>
    private void Settle()
    {
        // The loader and the copier set members one by one, so nothing may follow from them outside a scene.
        if (Node?.Scene is null)
            return;

        var point = AnchorPoint;
        if (point != _anchorPoint)
            (Node.LocalXY, _anchorPoint) = (AnchoredPosition + point, point);
        ApplyAuthoredMargins();
        for (var i = 0; i < Node.Children.Count; i++)
            Node.Children[i].Get<UiRect>()?.Settle();
    }
}
