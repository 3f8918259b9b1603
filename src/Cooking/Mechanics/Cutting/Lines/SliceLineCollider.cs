namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>A box along a cut line that is spent by one cut, until it is set up or reset again.</summary>
public sealed class SliceLineCollider : Component
{
    [Authored]
    private float _colliderWidth = 0.3f;

    private SlicePair _slicePair;
    private DraggableKnife? _knife;

    /// <summary>Raised once when the line is cut.</summary>
    public event Action? OnCutRequested;

    public bool IsCut { get; private set; }

    private BoxCollider Collider
    {
        get
        {
            if (field is null)
            {
                field = Node.Require<BoxCollider>();
                field.IsTrigger = true;
                field.Entered += other => CutLineLog.Entered(other);
                field.Exited += other => CutLineLog.Exited(other);
            }
            return field;
        }
    }

    /// <summary>Lays the box over the line, as long as the line and a little wide, and arms it.</summary>
    public void Setup(SlicePair slicePair)
    {
        (_slicePair, IsCut, Collider.Enabled) = (slicePair, false, true);
        var (a, b) = (slicePair.A, slicePair.B);
        Node.Position = slicePair.Middle.WithZ(Node.Position.Z);
        Node.Rotation = float.RadiansToDegrees(MathF.Atan2(b.Y - a.Y, b.X - a.X));
        (Collider.Size, Collider.Offset) = (new Vector2(slicePair.Length, _colliderWidth), Vector2.Zero);
        Node.Active = true;

        // A blade that already rests where the line is laid starts its hold at once.
        _knife?.CheckForOverlappingSliceLine(this);
    }

    public void SetKnife(DraggableKnife knife) => _knife = knife;

    public void TriggerCut()
    {
        if (IsCut)
            return;

        IsCut = true;
        OnCutRequested?.Invoke();
        Collider.Enabled = false;
    }

    public void Reset() => (IsCut, Collider.Enabled) = (false, true);

    public void Hide() => Node.Active = false;

    protected override void OnWake() => _ = Collider;
}
