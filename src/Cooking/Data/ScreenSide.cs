namespace Tamsel.Cooking.Data;

/// <summary>An edge of the screen.</summary>
public enum ScreenSide
{
    None = 0,
    Left = 1,
    Right = 2,
    Top = 3,
    Bottom = 4,
}
