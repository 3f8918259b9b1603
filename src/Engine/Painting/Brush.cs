namespace Tamsel.Engine.Painting;

/// <summary>Paints on a <see cref="Paintable"/> where it is told to, or under the fingers. It paints only while both run.</summary>
public sealed class Brush : Component
{
    private readonly Dictionary<int, Vector2> _fingers = [];
    private Vector2? _tip;

    /// <summary>Null for the one on the brush's own node.</summary>
    [Authored]
    public Paintable? Target { get; set; }

    /// <summary>In world units. At 0 nothing is painted.</summary>
    [Authored]
    public float Radius { get; set; } = 0.5f;

    /// <summary>The share of the radius over which the paint fades.</summary>
    [Authored]
    public float Softness { get; set; } = Stroke.UsualSoftness;

    /// <summary>Multiplies what is revealed.</summary>
    [Authored]
    public Color Color { get; set; } = Color.White;

    /// <summary>Paints under every finger, unless a button is being pressed.</summary>
    [Authored]
    public bool FollowsTouches { get; set; }

    /// <summary>Goes on from where the last such call ended, however far that is, or begins a stroke.</summary>
    public void StrokeTo(Vector2 world)
    {
        var from = _tip ?? world;
        _tip = IsRunning ? world : null;
        Paint(from, world);
    }

    /// <summary>Ends the stroke, as disabling the brush does.</summary>
    public void Lift()
    {
        _tip = null;
        _fingers.Clear();
    }

    protected override void OnDisable() => Lift();

    protected override void OnUpdate()
    {
        if (!FollowsTouches || Pointers.Selected is not null)
        {
            _fingers.Clear();
            return;
        }

        foreach (var touch in Touches.All)
            Follow(touch);
    }

    private void Follow(Touch touch)
    {
        var world = Node.ScreenToWorld(touch.Position);
        var goesOn = _fingers.Remove(touch.Id, out var last);
        if (!touch.IsLifted)
            _fingers[touch.Id] = world;
        if (touch.Phase != TouchPhase.Canceled && !(goesOn && last == world))
            Paint(goesOn ? last : world, world);
    }

    private void Paint(Vector2 from, Vector2 to)
    {
        if (!IsRunning || (Target ?? Node.Get<Paintable>()) is not { IsRunning: true } target)
            return;

        var stroke = new Stroke(from, to, Radius, Softness) { Color = Color };
        for (var i = 0; i < Node.Components.Count; i++)
        {
            if (Node.Components[i] is IBrushModifier modifier and Component { IsRunning: true })
                stroke = modifier.Modify(stroke);
        }
        target.Paint(stroke);
    }
}
