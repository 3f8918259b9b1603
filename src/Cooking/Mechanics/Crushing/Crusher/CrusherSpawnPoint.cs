namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>Where one fill item waits before it is picked up, and how it is drawn there.</summary>
public sealed record CrusherSpawnPoint
{
    public Node? Point { get; init; }
    public int SortingLayerId { get; init; }
    public int SortingOrder { get; init; }

    /// <summary>Authored with the place; the step flies items through the bowl's own point instead.</summary>
    public Node? HoverPoint { get; init; }
}
