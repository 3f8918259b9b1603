/*
 * Turns pointer events into picking up, moving and releasing the brush, and raises an event after
 * each for the step to react to. The finger that took the brush is remembered until it lifts or
 * input is disabled, and other fingers only count as touches. Releasing raises the event alone;
 * dropping the brush is left to the listener.
 */
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Painting;

/// <summary>One finger takes the brush and paints with it; every press, move and lift counts as a touch.</summary>
public sealed class FastBrushInputHandler : BaseInputHandler
{
    public const int NoPointer = -2;

    private readonly FastBrushDraggable _brush;
    private bool _isHoldingBrush;
    private int _activePointerId = NoPointer;
    /// <summary>
    /// Keeps the brush from jumping to the finger. Pressed at (2.5, 1.5) with the brush at (2, 1),
    /// the offset is (-0.5, -0.5), so a move to (4, 3) puts the brush at (3.5, 2.5).
    /// </summary>
    private Vector2 _grabOffset;

    public FastBrushInputHandler(FastBrushDraggable brush, InputController inputController, Camera? camera)
        : base(inputController, camera) => _brush = brush;

    public event Action? OnBrushPickedUp;

    /// <summary>With where the brush now stands.</summary>
    public event Action<Vector2>? OnBrushMoved;
    public event Action? OnBrushReleased;
    public event Action? OnAnyTouch;

    protected override void ProcessPointerDown(Vector2 worldPosition, int pointerId)
    {
        OnAnyTouch?.Invoke();
        // A brush in flight cannot be caught; it must land first.
        if (_isHoldingBrush || _brush.IsReturning || !_brush.HitTest(worldPosition))
            return;

        (_isHoldingBrush, _activePointerId) = (true, pointerId);
        _grabOffset = _brush.Node.XY - worldPosition;
        _brush.PickUp();
        OnBrushPickedUp?.Invoke();
    }

    protected override void ProcessPointerMove(Vector2 worldPosition, int pointerId)
    {
        OnAnyTouch?.Invoke();
        if (!_isHoldingBrush || pointerId != _activePointerId)
            return;

        var position = worldPosition + _grabOffset;
        _brush.SetWorldPosition(position);
        OnBrushMoved?.Invoke(position);
    }

    protected override void ProcessPointerUp(Vector2 worldPosition, int pointerId)
    {
        OnAnyTouch?.Invoke();
        if (!_isHoldingBrush || pointerId != _activePointerId)
            return;

        (_isHoldingBrush, _activePointerId) = (false, NoPointer);
        OnBrushReleased?.Invoke();
    }

    /// <summary>A brush still held stays where it is, until the step drops it.</summary>
    protected override void OnDisabled() => (_isHoldingBrush, _activePointerId) = (false, NoPointer);
}
