namespace Tamsel.Toolkit.UIKit;

/// <summary>A button with a second look: another sprite or, without one, another colour. Clicks do not change it.</summary>
public class StateButton : Button
{
    [Authored]
    private Sprite? _stateImage;

    [Authored]
    private Color _stateColor = Color.White;

    // Authored so that a copy, which takes over the swapped looks, knows which of them it shows.
    [Authored]
    private bool _looksPressed;

    [Authored("isPressed")]
    public bool IsPressedState { get; private set; }

    public void ChangeState() => SetState(!IsPressedState);

    public void ResetState() => SetState(false);

    public void SetState(bool isPressed)
    {
        IsPressedState = isPressed;
        if (_looksPressed == isPressed)
            return;

        _looksPressed = isPressed;
        ChangeView();
    }

    /// <summary>Swaps the two looks.</summary>
    protected virtual void ChangeView()
    {
        if (Image is not { } image)
            return;

        if (_stateImage is not null)
            (image.Sprite, _stateImage) = (_stateImage, image.Sprite);
        else
            (image.Color, _stateColor) = (_stateColor, image.Color);
    }

    protected override void OnWake() => SetState(IsPressedState);
}
