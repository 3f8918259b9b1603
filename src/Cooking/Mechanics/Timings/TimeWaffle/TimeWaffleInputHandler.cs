using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>Turns presses, moves and lifts into what happens to the batter, one finger to an item.</summary>
public sealed class TimeWaffleInputHandler(
    TimeWaffleStateManager stateManager,
    InputController inputController,
    Camera? gameCamera = null
) : BaseInputHandler(inputController, gameCamera)
{
    private readonly TimeWaffleStateManager _stateManager =
        stateManager ?? throw new ArgumentNullException(nameof(stateManager));

    public event Action<PointerEventArgs<TimeWaffleItem>>? OnItemInteractionStarted;
    public event Action<PointerEventArgs<TimeWaffleItem>>? OnItemDragUpdate;
    public event Action<PointerEventArgs<TimeWaffleItem>>? OnItemInteractionEnded;

    protected override void ProcessPointerDown(Vector2 worldPosition, int pointerId)
    {
        var item = GetComponentAtPosition<TimeWaffleItem>(worldPosition);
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
