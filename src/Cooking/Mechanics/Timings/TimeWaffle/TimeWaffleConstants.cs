namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The waffle iron's fixed numbers.</summary>
public static class TimeWaffleConstants
{
    /// <summary>A finger must stray farther than this, in the plane, for its press to be a drag.</summary>
    public const float s_dragThreshold = 0.1f;

    /// <summary>On the item's circle in the test for a drop over the iron.</summary>
    public const float s_collisionRadiusMultiplier = 1.0f;

    /// <summary>Each placed item lies this much nearer than the one before.</summary>
    public const float s_animationZIncrement = 0.01f;

    /// <summary>The depth of a carried item.</summary>
    public const float s_dragZPosition = -9;

    /// <summary>A pour stands this much nearer than the counter.</summary>
    public const int s_customAnimationZOverride = -3;

    /// <summary>Seconds of the move into the iron.</summary>
    public const float s_defaultAnimationDuration = 0.3f;

    public const float s_resultLayerZOffset = 0.01f;

    public const float s_resultUIYOffest = 0.57f;
}
