namespace Tamsel.Cooking.Mechanics.Topping;

public static class SaltConstants
{
    /// <summary>The length of each one-second wait of the transform.</summary>
    public const float s_delayBeforeEnd = 1;
}
