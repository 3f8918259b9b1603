namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>Where the pack is in its opening.</summary>
public enum OpenPackState
{
    /// <summary>Nothing is shown yet.</summary>
    Idle = 0,

    /// <summary>The pack comes up while the cut line and the scissors fade in.</summary>
    Appearing = 1,

    /// <summary>The child may cut along the line.</summary>
    WaitingForSwipe = 2,
    Cutting = 3,

    /// <summary>The pack moves to where it pours.</summary>
    Opening = 4,
    Pouring = 5,

    /// <summary>Finished or skipped.</summary>
    Done = 6,
}
