namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>One kind of cube: how many pour, and on which physics layer. Kind k is the ingredient's template k.</summary>
public sealed record IceCubeTypeConfig
{
    public int SpawnCount { get; set; } = 10;

    /// <summary>Kinds on two different layers other than 0 pass through each other.</summary>
    public int PhysicsLayer { get; set; }
}
