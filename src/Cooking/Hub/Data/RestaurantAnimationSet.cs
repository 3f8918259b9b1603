namespace Tamsel.Cooking.Hub;

/// <summary>What a building plays.</summary>
public sealed class RestaurantAnimationSet
{
    public required string Idle { get; init; }
    public required string Action { get; init; }
}
