/*
 * Holds fallback numbers for the filling step's tuning and the animation names its spoon's rig is
 * asked to play.
 */
namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>The filling step's defaults, and the names of the spoon's animations.</summary>
public static class FillingConstants
{
    public const float DefaultDragThreshold = 0.1f;
    public const float DefaultDragZPosition = -5;
    public const float DefaultSpoonMoveToTargetDuration = 0.3f;
    public const float DefaultSpoonReturnToBowlDuration = 0.4f;
    public const float DefaultFillingAppearDuration = 0.2f;
    public const float DefaultBowlExitDuration = 0.5f;
    public const float DefaultMeatScaleDecrementPerScoop = 0.2f;
    public const float DefaultMinMeatScale = 0.1f;

    /// <summary>
    /// Filling gives this name to the hint's ghost spoon when the settings name no empty idle
    /// animation.
    /// </summary>
    public const string SpoonAnimIdle = "idle-empty";
    public const string SpoonAnimIdleFull = "idle-full";
    public const string SpoonAnimAction = "action";
}
