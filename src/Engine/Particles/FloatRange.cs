namespace Tamsel.Engine.Particles;

/// <summary>Numbers from which each particle picks its own. Authored as <c>[min, max]</c> or as one number.</summary>
public readonly record struct FloatRange(float Min, float Max) : IReadable<FloatRange>
{
    public float Min { get; } = Min;
    public float Max { get; } = Max;

    public static implicit operator FloatRange(float value) => new(value, value);

    public static FloatRange Read(Entry entry, ContentReader reader)
    {
        var ends = reader.Read<Vector2>(entry);
        return ends.X <= ends.Y ? new(ends.X, ends.Y) : throw entry.Fault("The smaller number comes first.");
    }

    internal float Pick(Random random) => float.Lerp(Min, Max, random.NextSingle());
}
