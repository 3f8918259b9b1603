namespace Tamsel.Engine.Maths;

/// <summary>
/// A smooth curve through keys of [time, value], level before the first and after the last. It never swings beyond
/// its keys, so an overshoot is authored as a key of its own.
/// </summary>
[Shorthand(nameof(Keys))]
public sealed class Curve
{
    public List<Vector2> Keys { get; init; } = [Vector2.Zero, Vector2.One];

    public static Curve Through(params Vector2[] keys) => new() { Keys = [.. keys] };

    public float Evaluate(float time)
    {
        if (Keys.Count == 0)
            return 0;
        if (time <= Keys[0].X)
            return Keys[0].Y;

        for (var i = 1; i < Keys.Count; i++)
        {
            if (time <= Keys[i].X)
                return Hermite(i - 1, time);
        }
        return Keys[^1].Y;
    }

    private float Hermite(int index, float time)
    {
        var (from, to) = (Keys[index], Keys[index + 1]);
        var t = Numbers.Progress(from.X, to.X, time);
        var bend = (1 - t) * TangentAt(index) - t * TangentAt(index + 1);
        return float.Lerp(from.Y, to.Y, Numbers.SmoothStep(t)) + bend * t * (1 - t) * (to.X - from.X);
    }

    private float TangentAt(int index)
    {
        var before = SlopeAfter(Math.Max(index - 1, 0));
        var after = SlopeAfter(Math.Min(index, Keys.Count - 2));
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    private float SlopeAfter(int index)
    {
        var step = Keys[index + 1] - Keys[index];
        return step.X > 0 ? step.Y / step.X : 0;
    }
}
