namespace Tamsel.Engine.UI;

/// <summary>The way in which an image appears as its fill amount grows. The round ones begin at the top.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,
    Clockwise,
    Anticlockwise,
}
