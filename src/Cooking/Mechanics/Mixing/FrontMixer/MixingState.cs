namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>How far the front mixer's stirring has gone.</summary>
public enum MixingState
{
    Initial = 0,
    Mixing = 1,
    Complete = 2,
    Transitioning = 3,
}
