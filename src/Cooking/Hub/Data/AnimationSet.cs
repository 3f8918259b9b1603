namespace Tamsel.Cooking.Hub;

/// <summary>The names of what a skeleton of the hub plays.</summary>
public abstract class AnimationSet
{
    public required string Idle { get; init; }

    /// <summary>The building plays it at its turn; the map asks nothing else of a character's.</summary>
    public string? Action { get; init; }
}
