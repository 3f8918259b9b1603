using Tamsel.Engine.UI;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>
/// A button of the shape shelf. A finger that comes onto it selects its shape, one that slides off lets go of it, and
/// lifting the finger picks. It does nothing until it is given its callbacks.
/// </summary>
public sealed class PointerButton : Component, IPressHandler, IHoverHandler
{
    private Image _view = null!;
    private Sprite? _sprite;
    private Sprite? _pressedSprite;
    private Action<string>? _selectCallback;
    private Action? _pickCallback;
    private Action? _awayCallback;
    private bool _isActive;

    /// <summary>It has its callbacks, and answers fingers.</summary>
    public bool IsActive => _isActive;

    public void Init(Sprite? sprite, Sprite? pressed)
    {
        (_sprite, _pressedSprite, _view.Sprite) = (sprite, pressed, sprite);
        _view.SetNativeSize();
    }

    public void InitCallbacks(Action<string> select, Action pick, Action away)
    {
        (_selectCallback, _pickCallback, _awayCallback) = (select, pick, away);
        _isActive = true;
    }

    public void OnPointerDown(Pointer pointer)
    {
        if (_isActive)
            _view.Sprite = _pressedSprite;
    }

    public void OnPointerUp(Pointer pointer)
    {
        if (!_isActive)
            return;

        _view.Sprite = _sprite;
        _pickCallback?.Invoke();
    }

    public void OnPointerExit(Pointer pointer)
    {
        if (!_isActive)
            return;

        _view.Sprite = _sprite;
        _awayCallback?.Invoke();
    }

    public void OnPointerEnter(Pointer pointer)
    {
        if (!_isActive)
            return;

        _view.Sprite = _pressedSprite;
        _selectCallback?.Invoke(Node.Name);
    }

    protected override void OnWake() => _view = Node.Children[0].Require<Image>();
}
