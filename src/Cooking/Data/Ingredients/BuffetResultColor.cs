namespace Tamsel.Cooking.Data;

/// <summary>The colour that three buffet ingredients give.</summary>
public enum BuffetResultColor
{
    None = 0,
    Pink = 1,
    Brown = 2,
    Green = 3,
    Yellow = 4,
}
