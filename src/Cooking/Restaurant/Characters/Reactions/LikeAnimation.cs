namespace Tamsel.Cooking.Restaurant;

/// <summary>A reaction to a dish that is liked. Those of high priority are a character's showpieces.</summary>
[Shorthand(nameof(AnimationKey))]
public sealed class LikeAnimation
{
    public required string AnimationKey { get; init; }
    public bool IsHighPriority { get; init; }
}
