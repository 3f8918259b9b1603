namespace Tamsel.Engine.Particles;

/// <summary>Many particles at once. Authored as just the count if it comes at the start.</summary>
[Shorthand(nameof(Count))]
public sealed class Burst
{
    public int Count { get; init; }

    /// <summary>Seconds into the emitter's duration.</summary>
    public float At { get; init; }
}
