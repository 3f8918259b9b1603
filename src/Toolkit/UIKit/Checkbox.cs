/*
 * Flips the state button when a caller invokes ChangeState, then paints the background to match.
 */
namespace Tamsel.Toolkit.UIKit;

/// <summary>A state button on a background whose colour follows it.</summary>
public sealed class Checkbox : Component
{
    [Authored]
    private Image _background = null!;

    [Authored]
    private Color _color = Color.White;

    [Authored]
    private Color _pressedColor = Color.White;

    [Authored]
    public StateButton StateButton { get; private set; } = null!;

    public void ChangeState()
    {
        StateButton.ChangeState();
        // Read after the flip, so the colour follows the new state.
        _background.Color = StateButton.IsPressedState ? _pressedColor : _color;
    }
}
