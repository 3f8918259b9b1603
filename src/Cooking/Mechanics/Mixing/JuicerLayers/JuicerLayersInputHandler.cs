using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>
/// Fingers to tapped, grabbed, dragged and released fruits, one fruit to a finger. A press becomes a drag only once the
/// finger has moved <see cref="DragThreshold"/>; a press lifted before that is a tap.
/// </summary>
public sealed class JuicerLayersInputHandler : BaseInputHandler
{
    public const float DefaultDragThreshold = 0.15f;

    private readonly JuicerLayersStateManager _stateManager;
    private readonly HashSet<int> _dragConfirmed = [];
    private readonly Dictionary<int, Vector2> _pointerDownPositions = [];

    public JuicerLayersInputHandler(
        JuicerLayersStateManager stateManager,
        InputController inputController,
        Camera? camera = null
    )
        : base(inputController, camera)
    {
        _stateManager = stateManager;
        DragThreshold = DefaultDragThreshold;
    }

    public event Action<PointerEventArgs<JuicerLayerItem>>? OnFruitTapped;
    public event Action<PointerEventArgs<JuicerLayerItem>>? OnFruitGrabbed;
    public event Action<PointerEventArgs<JuicerLayerItem>>? OnFruitDragged;
    public event Action<PointerEventArgs<JuicerLayerItem>>? OnFruitReleased;

    public float DragThreshold { get; }

    protected override void ProcessPointerDown(Vector2 worldPosition, int pointerId)
    {
        var item = GetComponentAtPosition<JuicerLayerItem>(worldPosition);
        if (!_stateManager.TryRegisterPointer(pointerId, worldPosition, item))
            return;

        _pointerDownPositions[pointerId] = worldPosition;
        _dragConfirmed.Remove(pointerId);
    }

    protected override void ProcessPointerMove(Vector2 worldPosition, int pointerId)
    {
        if (_stateManager.GetPointerState(pointerId) is not { IsValid: true } state)
            return;

        if (!_dragConfirmed.Contains(pointerId))
        {
            var start = _pointerDownPositions.GetValueOrDefault(pointerId, state.StartPosition);
            if (Vector2.Distance(worldPosition, start) < DragThreshold)
                return;

            _dragConfirmed.Add(pointerId);
            state.IsDragging = true;
            OnFruitGrabbed?.Invoke(new(pointerId, worldPosition, state));
        }
        OnFruitDragged?.Invoke(new(pointerId, worldPosition, state));
    }

    protected override void ProcessPointerUp(Vector2 worldPosition, int pointerId)
    {
        if (_stateManager.GetPointerState(pointerId) is not { IsValid: true } state)
            return;

        // Forgotten first: what the release sets off may turn the input off, which lets go of what is still held.
        var wasDrag = _dragConfirmed.Contains(pointerId);
        Forget(pointerId);
        var args = new PointerEventArgs<JuicerLayerItem>(pointerId, worldPosition, state);
        if (wasDrag)
            OnFruitReleased?.Invoke(args);
        else
            OnFruitTapped?.Invoke(args);
    }

    /// <summary>A fruit held when the input goes off is let go where it is, as if the finger had lifted there.</summary>
    protected override void OnDisabled()
    {
        foreach (var pointerId in _pointerDownPositions.Keys.ToList())
        {
            var (state, wasDrag) = (_stateManager.GetPointerState(pointerId), _dragConfirmed.Contains(pointerId));
            Forget(pointerId);
            if (wasDrag && state is { IsValid: true })
                OnFruitReleased?.Invoke(new(pointerId, state.Item.Node.XY + state.DeltaPosition, state));
        }
    }

    private void Forget(int pointerId)
    {
        _dragConfirmed.Remove(pointerId);
        _pointerDownPositions.Remove(pointerId);
        _stateManager.UnregisterPointer(pointerId);
    }
}
