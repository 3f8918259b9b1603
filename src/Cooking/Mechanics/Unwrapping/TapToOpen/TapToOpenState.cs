namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>Where the unwrapping stands.</summary>
public enum TapToOpenState
{
    /// <summary>Made, nothing begun.</summary>
    Idle = 0,

    /// <summary>The wrapped form waits before the first tap.</summary>
    Intro = 1,
    WaitingForTap = 2,

    /// <summary>A tap's tearing and shake play.</summary>
    PlayingAction = 3,

    /// <summary>The form has come free and bounces.</summary>
    FinalUnveil = 4,

    /// <summary>The picture is taken and the step ends.</summary>
    Done = 5,
}
