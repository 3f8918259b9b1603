namespace Tamsel.Cooking.Hub;

/// <summary>What the characters in front of a restaurant play.</summary>
public sealed class CharacterAnimationSet
{
    public required string Idle { get; init; }

    /// <summary>Played once, when it is the restaurant's turn.</summary>
    public required string Idle2 { get; init; }
}
