namespace Tamsel.Cooking.Hub;

/// <summary>What the characters in front of a restaurant play.</summary>
public sealed class CharacterAnimationSet : AnimationSet
{
    /// <summary>Played once, when it is the restaurant's turn.</summary>
    public required string Idle2 { get; init; }

    /// <summary>A greeting, which the map does not play.</summary>
    public string? Hi { get; init; }
}
