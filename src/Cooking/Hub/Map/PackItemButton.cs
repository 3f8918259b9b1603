namespace Tamsel.Cooking.Hub;

/// <summary>Tells a tap on a restaurant from a drag of the map that begins on it.</summary>
public sealed class PackItemButton : Component, IPressHandler, IDragHandler
{
    [Authored]
    private MainSceneManager _mainSceneManager = null!;

    [Authored]
    private PackItemView _packItemView = null!;

    /// <summary>While it is disabled, as under a gift's wrapping, the restaurant takes no touch.</summary>
    [Authored]
    private Collider _collider2D = null!;

    /// <summary>As a share of the screen's height.</summary>
    [Authored]
    private float _dragThresholdScreenPercent = 0.01f;

    private ButtonState _buttonState = ButtonState.None;
    private Vector2 _initPosition;

    public enum ButtonState
    {
        None = 0,
        Pressed = 1,
        Dragging = 2,
    }

    public float DragThreshold => _dragThresholdScreenPercent * Screen.Height;

    public void OnPointerDown(Pointer pointer)
    {
        if (!_collider2D.Enabled)
            return;

        _buttonState = ButtonState.Pressed;
        _initPosition = pointer.Position;
    }

    public void OnDrag(Pointer pointer)
    {
        if (_collider2D.Enabled)
            TellDrag(pointer);
    }

    public void OnPointerUp(Pointer pointer)
    {
        if (!_collider2D.Enabled)
            return;

        // The pointer's drag events begin later than this threshold, so its last slip is weighed here as well.
        TellDrag(pointer);
        if (_buttonState == ButtonState.Pressed)
        {
            _packItemView.Squash();
            _mainSceneManager.LoadCharacterScene(_packItemView).Forget();
        }
        _buttonState = ButtonState.None;
    }

    private void TellDrag(Pointer pointer)
    {
        if (_buttonState == ButtonState.Pressed && Vector2.Distance(_initPosition, pointer.Position) >= DragThreshold)
            _buttonState = ButtonState.Dragging;
    }
}
