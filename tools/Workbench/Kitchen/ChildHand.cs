using Tamsel.Workbench.Play;

namespace Tamsel.Workbench.Kitchen;

/// <summary>
/// A finger as a child moves it: not fast, never beyond the screen, and up to 30 pixels off every mark. Lengths are in
/// units of the world. Each action runs the frames that it takes.
/// </summary>
public sealed class ChildHand(HeadlessGame game, int seed)
{
    /// <summary>Units a second.</summary>
    public const float UsualSpeed = 8;

    /// <summary>The fastest that a child swipes.</summary>
    public const float TopSpeed = 25;

    private const float SloppyPixels = 30;
    private const float ReachSeconds = 0.3f;
    private const float RestSeconds = 0.1f;
    private const int PointsPerTurn = 24;

    // Its own numbers, so that the game's stay the same however it is played.
    private readonly Random _random = new(seed);
    private readonly Finger _finger = game.Finger;
    private Vector2 _miss;
    private Action? _beforePress;
    private float _heldSeconds;

    public bool IsDown => _finger.IsDown;

    /// <summary>Whether the finger waits, about to press, while something else runs the game.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Where the finger is in the world.</summary>
    public Vector2 Position => Camera.Main.ScreenToWorld(_finger.Position).XY;

    /// <summary>How far, in units of the world, the finger may land from a mark.</summary>
    public float Sloppiness =>
        Vector2.Distance(
            Camera.Main.ScreenToWorld(Vector2.Zero).XY,
            Camera.Main.ScreenToWorld(Vector2.UnitX * SloppyPixels).XY
        );

    /// <summary>Whichever the child fancies.</summary>
    public T Choose<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];

    /// <summary>
    /// Lets something else run the game just before the next press, as long as it likes: a child who waits there for the
    /// hint is ready to play all along, so the wait is no part of the play.
    /// </summary>
    public void HoldBeforePress(Action whileHeld) => _beforePress = whileHeld;

    /// <summary>Takes back a hold that no press has come to, and says whether there was one.</summary>
    public bool ReleaseHold()
    {
        var wasHeld = _beforePress is not null;
        _beforePress = null;
        return wasHeld;
    }

    /// <summary>The seconds spent held since last asked.</summary>
    public float TakeHeldSeconds()
    {
        var seconds = _heldSeconds;
        _heldSeconds = 0;
        return seconds;
    }

    public void Press(Spot spot)
    {
        WaitIfHeld();
        Lift();
        game.Wait(ReachSeconds);
        MissAfresh();
        _finger.Press(Aim(spot.OnScreen));
        game.Wait(RestSeconds);
    }

    /// <summary>Slides the pressed finger in a straight line.</summary>
    public void MoveTo(Spot spot, float speed = UsualSpeed)
    {
        MissAfresh();
        Slide(spot.OnScreen, speed);
    }

    public void Lift()
    {
        if (IsDown)
            _finger.Lift();
    }

    public void Tap(Spot spot)
    {
        Press(spot);
        Lift();
    }

    public void Drag(Spot from, Spot to, float speed = UsualSpeed)
    {
        Press(from);
        MoveTo(to, speed);
        game.Wait(RestSeconds);
        Lift();
    }

    /// <summary>Slides along a line of points, all missed by the same distance. It presses if need be, and stays down.</summary>
    public void Trace(IEnumerable<Vector2> points, float speed = UsualSpeed)
    {
        foreach (var point in points)
        {
            if (IsDown)
                Slide(game.OnScreen(point), speed);
            else
                Press(point);
        }
    }

    /// <summary>Zigzags over an area from top to bottom. It presses if need be, and stays down.</summary>
    /// <param name="rowHeight">From one stroke to the next.</param>
    public void Rub(Rect area, float rowHeight = 0.8f, float speed = UsualSpeed)
    {
        var rows = Math.Max(1, (int)MathF.Ceiling(area.Height / rowHeight));
        for (var row = 0; row <= rows; row++)
        {
            var (side, height) = (row % 2, 1 - (float)row / rows);
            MissAfresh();
            Trace([area.At(new(side, height)), area.At(new(1 - side, height))], speed);
        }
    }

    /// <summary>Stirs, clockwise unless the turns are negative. It presses if need be, and stays down.</summary>
    public void Circle(Spot around, float radius, float turns = 1, float speed = UsualSpeed)
    {
        var middle = Camera.Main.ScreenToWorld(around.OnScreen).XY;
        var start = IsDown ? (Position - middle).Angle : 0;
        var stride = -360f / PointsPerTurn * MathF.Sign(turns);
        var count = (int)MathF.Ceiling(MathF.Abs(turns) * PointsPerTurn);
        Trace(
            Enumerable.Range(0, count + 1).Select(i => middle + Vector2.FromAngle(start + i * stride) * radius),
            speed
        );
    }

    private void WaitIfHeld()
    {
        if (_beforePress is not { } whileHeld)
            return;

        (_beforePress, IsHeld) = (null, true);
        var since = Time.Now;
        try
        {
            whileHeld();
        }
        finally
        {
            (_heldSeconds, IsHeld) = (_heldSeconds + Time.Now - since, false);
        }
    }

    private void MissAfresh() =>
        _miss = Vector2.FromAngle(_random.NextSingle() * 360) * MathF.Sqrt(_random.NextSingle()) * SloppyPixels;

    private Vector2 Aim(Vector2 pixel) => Vector2.Clamp(pixel + _miss, Vector2.Zero, Screen.Size - Vector2.One);

    private void Slide(Vector2 pixel, float speed)
    {
        var goal = Aim(pixel);
        var pixelsPerSecond = MathF.Min(speed, TopSpeed) * Sprite.DefaultPixelsPerUnit;
        if (!IsDown)
            throw new InvalidOperationException("The finger must be pressed before it can slide.");

        _finger.MoveTo(goal, Vector2.Distance(_finger.Position, goal) / pixelsPerSecond);
    }
}
