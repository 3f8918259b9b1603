namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The kind of a bubble that the child bursts: ice slows the cooking down, fire speeds it up.</summary>
public enum BubbleType
{
    Ice = 0,
    Fire = 1,
}
