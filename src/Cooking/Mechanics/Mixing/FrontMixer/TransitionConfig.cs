namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>How the front mixer's pictures fade into one another, and whether each step of it is written down.</summary>
public sealed class TransitionConfig
{
    public float TransitionDuration { get; init; } = 0.3f;
    public bool LogTransitions { get; init; }
}
