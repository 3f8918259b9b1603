namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>The machine's fixed numbers, which no step's data changes.</summary>
public static class DoughRollingConstants
{
    /// <summary>A finger that strays farther than this, in units, from where it landed drags; nearer, it taps.</summary>
    public const float DragThreshold = 0.1f;

    /// <summary>The depth of a bottle that follows a finger, in front of the machine.</summary>
    public const float DragZPosition = -9;

    /// <summary>Seconds of a bottle's way to the filling point.</summary>
    public const float DefaultAnimationDuration = 0.5f;

    /// <summary>Seconds of a bottle's hop home.</summary>
    public const float ReturnAnimationDuration = 0.5f;

    public const float JumpPower = 2;
    public const int JumpCount = 1;
    public const float CollisionRadiusMultiplier = 1;
    public const float AnimationZIncrement = 0.01f;
    public const float DefaultZPosition = 0;
}
