namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>The edge of the screen behind which a panel hides.</summary>
public enum SlideDirection
{
    Right = 0,
    Left = 1,
    Top = 2,
    Bottom = 3,
}
