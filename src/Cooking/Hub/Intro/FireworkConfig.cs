namespace Tamsel.Cooking.Hub;

/// <summary>One firework of the arrival: a rig, particles or both, hidden until their time.</summary>
public sealed class FireworkConfig
{
    public Rig? Skeleton { get; init; }
    public ParticleEmitter? Particles { get; init; }

    /// <summary>Seconds from the truck's start.</summary>
    public float Delay { get; init; }
    public string AnimationName { get; init; } = "burst";
}
