namespace Tamsel.Engine.Input;

/// <summary>The keyboard's four arrows, with which the interface can be gone through without a pointer.</summary>
public enum ArrowKey
{
    Left,
    Right,
    Up,
    Down,
}
