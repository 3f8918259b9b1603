namespace Tamsel.Cooking.Restaurant;

/// <summary>How a character's effect is chosen.</summary>
public enum EffectPool
{
    LikeRandom = 0,
    DislikeRandom = 1,
    Specific = 2,
    DishSpecific = 3,
}
