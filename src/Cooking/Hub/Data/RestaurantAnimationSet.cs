namespace Tamsel.Cooking.Hub;

/// <summary>What a building plays: its idle loop and, at its turn, its action.</summary>
public sealed class RestaurantAnimationSet : AnimationSet;
