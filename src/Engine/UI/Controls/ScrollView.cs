namespace Tamsel.Engine.UI;

/// <summary>
/// Lets one finger drag and fling a content rectangle inside its parent, the viewport. Drags come from any graphic
/// below this node, so a clear image makes the gaps draggable. A subclass calls the base of what it overrides.
/// </summary>
public class ScrollView : Component, IDragHandler
{
    private const float SpringSeconds = 0.1f;
    private const float RestingSpeed = 1;
    private const float RestingDistance = 0.1f;
    private const float RubberStiffness = 0.55f;

    // The share of each frame's speed in the speed of a fling; the rest is memory of earlier frames.
    private const float FlingResponse = 0.25f;

    private Pointer? _finger;
    private Vector2 _fingerStart;
    private Vector2 _contentStart;
    private Vector2 _lastPosition;

    /// <summary>Raised with <see cref="Progress"/> in each frame in which the content has moved.</summary>
    public event Action<Vector2>? Scrolled;

    [Authored]
    public UiRect Content { get; set; } = null!;

    [Authored]
    public bool Horizontal { get; set; } = true;

    [Authored]
    public bool Vertical { get; set; } = true;

    [Authored]
    public ScrollMovement Movement { get; set; }

    /// <summary>The share of a fling's speed that is left after a second; 0 for no inertia.</summary>
    [Authored]
    public float Glide { get; set; } = 0.135f;

    public UiRect Viewport => Content.Node.Parent!.UiRect;

    /// <summary>Canvas units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _finger is not null;

    /// <summary>From (0, 0), where the content's lower left corner shows, to (1, 1) at its upper right.</summary>
    public Vector2 Progress
    {
        get
        {
            var (min, max) = Range;
            return new(Numbers.Progress(max.X, min.X, Position.X), Numbers.Progress(max.Y, min.Y, Position.Y));
        }
        set
        {
            StopMovement();
            MeasureContent();
            MoveTo(Range.At(Vector2.One - value));
        }
    }

    private Vector2 Position => Content.Node.LocalXY;
    private Vector2 FreeAxes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>The positions in which the content fills the viewport. Smaller content rests by its pivot.</summary>
    private Rect Range
    {
        get
        {
            var view = Viewport.Area;
            var area = Content.AreaOf(Vector2.Max(Content.Size * Content.Node.LocalScale, view.Size));
            return Rect.Between(view.Max - area.Max, view.Min - area.Min);
        }
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    public virtual void OnGrab(Pointer pointer) => StopMovement();

    public virtual void OnBeginDrag(Pointer pointer) =>
        (_finger, _fingerStart, _contentStart) = (pointer, InViewport(pointer), Position);

    public virtual void OnDrag(Pointer pointer)
    {
        if (pointer != _finger)
            return;

        var wanted = _contentStart + InViewport(pointer) - _fingerStart;
        var beyond = Overshoot(wanted);
        MoveTo(wanted - beyond + (Movement == ScrollMovement.Elastic ? Stretch(beyond) : Vector2.Zero));
    }

    public virtual void OnEndDrag(Pointer pointer)
    {
        if (pointer == _finger)
            _finger = null;
    }

    protected override void OnDisable() => (_finger, Velocity) = (null, Vector2.Zero);

    protected override void OnLateUpdate()
    {
        if (IsDragging)
            Velocity = Vector2.Lerp(Velocity, (Position - _lastPosition) / Time.RealDelta, FlingResponse);
        else
            Coast();

        if (Position == _lastPosition)
            return;
        _lastPosition = Position;
        Guard.Raise(Scrolled, Progress);
    }

    private void Coast()
    {
        // Content that was filled in this frame has not grown yet, and must not be pulled back for that.
        if (Overshoot(Position) * FreeAxes != Vector2.Zero)
            MeasureContent();

        var (position, velocity, beyond) = (Position, Velocity, Overshoot(Position));
        for (var axis = 0; axis < 2; axis++)
            (position[axis], velocity[axis]) = Coast(position[axis], velocity[axis], beyond[axis]);

        if (Movement == ScrollMovement.Clamped)
            position -= Overshoot(position);
        Velocity = velocity * FreeAxes;
        MoveTo(position);
    }

    private (float Position, float Speed) Coast(float position, float speed, float beyond)
    {
        if (beyond != 0 && Movement == ScrollMovement.Elastic)
        {
            var end = position - beyond;
            position = Numbers.Damp(position, end, ref speed, SpringSeconds, Time.RealDelta);
            return MathF.Abs(position - end) < RestingDistance ? (end, 0) : (position, speed);
        }

        speed *= MathF.Pow(Glide, Time.RealDelta);
        return MathF.Abs(speed) < RestingSpeed ? (position, 0) : (position + speed * Time.RealDelta, speed);
    }

    private void MeasureContent() => LayoutSystem.Arrange(Content.Node, resetsPlaces: false);

    private Vector2 Overshoot(Vector2 position) =>
        Movement == ScrollMovement.Unrestricted ? Vector2.Zero : position - Range.Clamp(position);

    /// <summary>How far the content follows a pull beyond its end: ever less, and never a whole viewport.</summary>
    private Vector2 Stretch(Vector2 pull)
    {
        var room = Vector2.Max(Viewport.Size, Vector2.One);
        return pull * RubberStiffness / (Vector2.One + Vector2.Abs(pull) * RubberStiffness / room);
    }

    private Vector2 InViewport(Pointer pointer) => Viewport.Node.ScreenToLocal(pointer.Position);

    private void MoveTo(Vector2 position) =>
        Content.Node.LocalXY = new Vector2(Horizontal ? position.X : Position.X, Vertical ? position.Y : Position.Y);
}
