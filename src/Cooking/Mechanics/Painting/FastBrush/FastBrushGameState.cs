namespace Tamsel.Cooking.Mechanics.Painting;

public enum FastBrushGameState
{
    /// <summary>The brush rests in the jar, also before and during the slide in.</summary>
    Idle = 0,

    /// <summary>The brush is held and not enough shows yet.</summary>
    Dragging = 1,

    /// <summary>Enough shows while painting; a few more seconds run.</summary>
    GoalReached = 2,

    /// <summary>The brush was let go and flies back to the jar.</summary>
    Returning = 3,

    Completing = 4,

    /// <summary>The result is taken; the slide out and the ending follow.</summary>
    Done = 5,
}
