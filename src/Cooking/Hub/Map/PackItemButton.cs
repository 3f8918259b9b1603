namespace Tamsel.Cooking.Hub;

/// <summary>Tells a tap on a restaurant from a drag of the map that begins on it.</summary>
public sealed class PackItemButton : Component, IPressHandler, IDragHandler
{
    [Authored]
    private MainSceneManager _mainSceneManager = null!;

    [Authored]
    private PackItemView _packItemView = null!;

    /// <summary>As a share of the screen's height.</summary>
    [Authored]
    private float _dragThresholdScreenPercent = 0.01f;

    private bool _isPressed;

    public void OnPointerDown(Pointer pointer) => _isPressed = true;

    public void OnDrag(Pointer pointer) => _isPressed &= !HasStrayed(pointer);

    public void OnPointerUp(Pointer pointer)
    {
        if (_isPressed && !HasStrayed(pointer) && _packItemView.Collider.Enabled)
        {
            _packItemView.Squash();
            _mainSceneManager.LoadCharacterScene(_packItemView).Forget();
        }
        _isPressed = false;
    }

    private bool HasStrayed(Pointer pointer) =>
        Vector2.Distance(pointer.PressPosition, pointer.Position) >= _dragThresholdScreenPercent * Screen.Height;
}
