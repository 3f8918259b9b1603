namespace Tamsel.Engine.Rigs;

/// <summary>A value at a time. It is reached with an ease, in one jump, or else on a smooth curve.</summary>
internal readonly record struct NumberKey(float Time, float Value, Ease? Ease = null, bool Jumps = false);

/// <summary>The course of one number of a pose. The keys are in order of time, the first at 0.</summary>
/// <param name="blends">False for a number that means nothing halfway between two animations.</param>
internal sealed class NumberKeys(int channel, NumberKey[] keys, bool blends = true)
{
    public int Channel => channel;
    public bool Blends => blends;

    public float At(float time)
    {
        var next = 1;
        while (next < keys.Length && keys[next].Time <= time + Playback.Tolerance)
            next++;
        if (next == keys.Length || keys[next].Jumps)
            return keys[next - 1].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        var t = Numbers.Progress(from.Time, to.Time, time);
        if (to.Ease is { } ease)
            return float.Lerp(from.Value, to.Value, ease.Apply(t));

        var bend = t * (1 - t) * ((1 - t) * SlopeAt(next - 1) - t * SlopeAt(next));
        return float.Lerp(from.Value, to.Value, Numbers.SmoothStep(t)) + bend * (to.Time - from.Time);
    }

    // The curve flows through a key that lies on its way and rests at one where it turns round. The harmonic mean
    // keeps it from swinging past either neighbour.
    private float SlopeAt(int key)
    {
        if (key == 0 || key == keys.Length - 1)
            return 0;

        var (before, after) = (Slope(keys[key - 1], keys[key]), Slope(keys[key], keys[key + 1]));
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    private static float Slope(NumberKey from, NumberKey to) =>
        to.Jumps ? 0 : (to.Value - from.Value) / (to.Time - from.Time);
}
