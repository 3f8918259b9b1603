namespace Tamsel.Cooking.Mechanics.Placing;

public static class TTPConstants
{
    /// <summary>The finish button's hidden height, as a share of its shown height.</summary>
    public const float s_finishButtonY = -2;
}
