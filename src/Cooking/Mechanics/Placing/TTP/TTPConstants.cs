namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The tap-to-put step's fixed numbers.</summary>
public static class TTPConstants
{
    /// <summary>The finish button's hidden height is this times its shown height.</summary>
    public const float s_finishButtonY = -2;
}
