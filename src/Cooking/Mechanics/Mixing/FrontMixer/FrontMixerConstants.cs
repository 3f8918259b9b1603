namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>Places, fades and names of the front mixer's scene.</summary>
public static class FrontMixerConstants
{
    /// <summary>Where the input picture lies in the vessel when the step brings no picture of its own.</summary>
    public static readonly Vector3 s_defaultInputPosition = new(1.42f, 2.88f, -1);

    /// <summary>Where the mixer brings the timer bar at the start.</summary>
    public static readonly Vector3 s_progressTargetPosition = new(-5.87f, 0.26f, -7);

    public const float s_fullyTransparent = 0;
    public const float s_fullyOpaque = 1;

    /// <summary>The pictures take their first look at once.</summary>
    public const float s_instantFadeDuration = 0;

    public const int s_minimumStages = 2;

    public const string s_bottomRendererName = "Bottom";
    public const string s_topRendererName = "Top";
    public const string s_inputResultName = "InputResult";
}
