using Tamsel.Cooking.Data;
using Tamsel.Engine.UI;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>A button of the shape shelf: a finger on it selects its shape, and lifting the finger picks it.</summary>
public sealed class PointerButton : Component, IPressHandler, IHoverHandler
{
    [Authored]
    private Image _view = null!;

    private Ingredient? _shape;

    public event Action<Ingredient?>? Selected;
    public event Action? Picked;

    /// <summary>It ignores fingers until it has grown in.</summary>
    public bool IsActive { get; set; }

    public void Init(Ingredient shape)
    {
        (_shape, Node.Name, _view.Sprite) = (shape, shape.Name, shape.Icon);
        _view.SetNativeSize();
    }

    public void OnPointerDown(Pointer pointer) => Select(_shape);

    public void OnPointerEnter(Pointer pointer) => Select(_shape);

    public void OnPointerExit(Pointer pointer) => Select(null);

    public void OnPointerUp(Pointer pointer)
    {
        if (IsActive)
            Picked?.Invoke();
    }

    private void Select(Ingredient? shape)
    {
        if (!IsActive)
            return;

        _view.Sprite = shape?.PressedIcon ?? _shape?.Icon;
        Selected?.Invoke(shape);
    }
}
