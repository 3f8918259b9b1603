namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>Places of the front mixer's scene.</summary>
public static class FrontMixerConstants
{
    /// <summary>Where the mixer brings the timer bar at the start.</summary>
    public static readonly Vector3 ProgressTargetPosition = new(-5.87f, 0.26f, -7);
}
