using System.Runtime.InteropServices;

namespace Tamsel.Engine.Rendering;

/// <summary>The shape of a thick line: a row of ribs, each reaching from a point of the line to both edges.</summary>
internal sealed class Ribbon
{
    private const int CapRibs = 8;
    private const float LeastStep = 0.0001f;
    private const float MostTurnPerRib = 0.35f;

    // A corner takes up a little length, because a triangle without area in its texture is not drawn.
    private const float CornerShare = 0.1f;

    private readonly List<Rib> _ribs = [];

    public ReadOnlySpan<Rib> Ribs => CollectionsMarshal.AsSpan(_ribs);

    /// <summary>With the round ends.</summary>
    public float Length { get; private set; }

    public void Lay(ReadOnlySpan<Vector2> points, bool roundEnds, float radius)
    {
        _ribs.Clear();
        Length = 0;
        if (points.IsEmpty)
            return;

        var (at, heading) = (points[0], Vector2.Zero);
        foreach (var next in points)
        {
            var step = Vector2.Distance(at, next);
            if (step < LeastStep)
                continue;

            var onward = (next - at) / step;
            if (heading == Vector2.Zero)
                AddEnd(at, onward, roundEnds, radius, isStart: true);
            else
                AddCorner(at, heading, onward, radius);
            (at, heading, Length) = (next, onward, Length + step);
        }
        if (heading != Vector2.Zero)
            AddEnd(at, heading, roundEnds, radius, isStart: false);
    }

    private static Vector2 LeftOf(Vector2 heading) => new(-heading.Y, heading.X);

    private void AddEnd(Vector2 at, Vector2 heading, bool isRound, float radius, bool isStart)
    {
        if (!isRound)
        {
            AddStraight(at, LeftOf(heading));
            return;
        }

        Length += isStart ? radius : 0;
        for (var i = 0; i <= CapRibs; i++)
        {
            var (ahead, aside) = MathF.SinCos((isStart ? i - CapRibs : i) * MathF.PI / 2 / CapRibs);
            var (tip, side) = (heading * ahead, LeftOf(heading) * aside);
            _ribs.Add(new Rib(at, tip + side, tip - side, Length + radius * ahead, aside));
        }
        Length += isStart ? 0 : radius;
    }

    private void AddCorner(Vector2 at, Vector2 from, Vector2 to, float radius)
    {
        var turn = MathF.Atan2(Vector2.Cross(from, to), Vector2.Dot(from, to));
        if (MathF.Abs(turn) <= MostTurnPerRib)
        {
            AddStraight(at, LeftOf(Vector2.Normalize(from + to)));
            return;
        }

        var steps = MathF.Ceiling(MathF.Abs(turn) / MostTurnPerRib);
        for (var i = 0; i <= steps; i++)
        {
            AddStraight(at, Vector2.Transform(LeftOf(from), Matrix3x2.CreateRotation(turn * i / steps)));
            Length += radius * CornerShare * MostTurnPerRib;
        }
    }

    private void AddStraight(Vector2 at, Vector2 left) => _ribs.Add(new Rib(at, left, -left, Length, 1));

    /// <param name="Left">The direction to the left edge.</param>
    /// <param name="Along">The distance from the line's start.</param>
    /// <param name="Span">The share of the line's width that it crosses.</param>
    internal readonly record struct Rib(Vector2 At, Vector2 Left, Vector2 Right, float Along, float Span);
}
