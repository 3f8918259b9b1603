using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>Turns presses, moves and lifts into what happens to the fill items, one finger to an item.</summary>
public sealed class FillInputHandler(
    FillStateManager stateManager,
    InputController inputController,
    Camera? camera = null
) : BaseInputHandler(inputController, camera)
{
    private readonly FillStateManager _stateManager =
        stateManager ?? throw new ArgumentNullException(nameof(stateManager));

    public event Action<PointerEventArgs<FillItem>>? OnItemInteractionStarted;
    public event Action<PointerEventArgs<FillItem>>? OnItemDragUpdate;
    public event Action<PointerEventArgs<FillItem>>? OnItemInteractionEnded;

    protected override void ProcessPointerDown(Vector2 worldPosition, int pointerId)
    {
        var item = GetComponentAtPosition<FillItem>(worldPosition);
        if (item is null || !_stateManager.TryRegisterPointerInteraction(pointerId, worldPosition, item))
            return;

        item.PlayTapSound();
        OnItemInteractionStarted?.Invoke(new(pointerId, worldPosition, _stateManager.GetPointerState(pointerId)!));
    }

    protected override void ProcessPointerMove(Vector2 worldPosition, int pointerId)
    {
        if (_stateManager.GetPointerState(pointerId) is not { IsValid: true } state)
            return;

        _stateManager.TryUpdatePointerPosition(pointerId, worldPosition);
        OnItemDragUpdate?.Invoke(new(pointerId, worldPosition, state));
    }

    protected override void ProcessPointerUp(Vector2 worldPosition, int pointerId)
    {
        if (_stateManager.GetPointerState(pointerId) is not { IsValid: true } state)
            return;

        OnItemInteractionEnded?.Invoke(new(pointerId, worldPosition, state));
        _stateManager.UnregisterPointer(pointerId);
    }
}
