namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>Where the pack of ice is in its opening; as for the pack of toppings, with the whole shower as pouring.</summary>
public enum OpenPackIceState
{
    Idle = 0,
    Appearing = 1,
    WaitingForSwipe = 2,
    Cutting = 3,
    Opening = 4,
    Pouring = 5,
    Done = 6,
}
