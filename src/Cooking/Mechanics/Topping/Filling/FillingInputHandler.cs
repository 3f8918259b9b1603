/*
 * Turns presses, moves and lifts into drag events for the one spoon that the state manager holds.
 * A press on that spoon is registered with the manager; moves then update its pointer record and
 * raise start and update events, and a lift raises at most one closing event and drops the record.
 * The records live in the manager, so this class keeps no gesture state of its own. Subscribers
 * hear each event before the spoon gets its matching interaction call.
 */
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>
/// Fingers to spoon gestures. A press on the spoon becomes a drag once it has moved past the threshold; a press
/// lifted before that is a tap, which does nothing. A drag lifted over an empty round says so.
/// </summary>
public sealed class FillingInputHandler : BaseInputHandler
{
    private readonly FillingStateManager _stateManager;

    /// <exception cref="ArgumentNullException">No state to keep the fingers in, or no fingers to follow.</exception>
    public FillingInputHandler(
        FillingStateManager stateManager,
        InputController inputController,
        Camera? gameCamera = null
    )
        : base(inputController ?? throw new ArgumentNullException(nameof(inputController)), gameCamera) =>
        _stateManager = stateManager ?? throw new ArgumentNullException(nameof(stateManager));

    public event Action<PointerEventArgs<FillingSpoon>>? OnSpoonDragStarted;
    public event Action<PointerEventArgs<FillingSpoon>>? OnSpoonDragUpdate;
    public event Action<PointerEventArgs<FillingSpoon>>? OnSpoonDragEnded;
    public event Action<PointerEventArgs<FillingSpoon>>? OnSpoonReleased;

    public FillingFlattenedDough? GetEmptyTargetAtPosition(Vector2 worldPosition) =>
        _stateManager.GetEmptyTargetAtPosition(worldPosition);

    protected override void ProcessPointerDown(Vector2 worldPosition, int pointerId)
    {
        // Checked on the press only: a pointer already registered is still followed in moves and
        // lifts.
        if (_stateManager.IsSpoonAnimating)
        {
            FillingInputLog.IgnoringWhileAnimating();
            return;
        }
        if (GetComponentAtPosition<FillingSpoon>(worldPosition) is not { } spoon)
        {
            FillingInputLog.NoSpoonThere();
            return;
        }
        if (spoon != _stateManager.Spoon)
        {
            FillingInputLog.WrongSpoon();
            return;
        }

        // Registration can be refused, and then later moves and lifts of this pointer find no
        // valid state.
        if (_stateManager.TryRegisterPointerInteraction(pointerId, worldPosition, spoon))
            FillingInputLog.PointerOnSpoon(pointerId);
    }

    protected override void ProcessPointerMove(Vector2 worldPosition, int pointerId)
    {
        if (_stateManager.GetPointerState(pointerId) is not { IsValid: true } state)
            return;

        // Must be read before the update, which changes this same state object; read after it, the
        // start of a drag could not be told.
        var wasDragging = state.IsDragging;
        _stateManager.TryUpdatePointerPosition(pointerId, worldPosition);
        // With a threshold of 0.5, a move of 0.3 raises nothing; one of 0.6 raises the start and,
        // just below, the first update.
        if (!wasDragging && state.IsDragging)
        {
            OnSpoonDragStarted?.Invoke(new(pointerId, worldPosition, state));
            state.Item.OnInteractionStarted();
        }
        if (state.IsDragging)
        {
            OnSpoonDragUpdate?.Invoke(new(pointerId, worldPosition, state));
            state.Item.OnDragUpdated();
        }
    }

    protected override void ProcessPointerUp(Vector2 worldPosition, int pointerId)
    {
        if (_stateManager.GetPointerState(pointerId) is { IsValid: true } state)
        {
            if (!state.IsDragging)
            {
                FillingInputLog.TapIgnored(pointerId);
            }
            else
            {
                var args = new PointerEventArgs<FillingSpoon>(pointerId, worldPosition, state);
                // The finger's position decides here, not the spoon's head.
                if (GetEmptyTargetAtPosition(worldPosition) is not null)
                {
                    FillingInputLog.ReleasedOverTarget();
                    OnSpoonReleased?.Invoke(args);
                }
                else
                {
                    FillingInputLog.ReleasedElsewhere();
                    OnSpoonDragEnded?.Invoke(args);
                }
                state.Item.OnInteractionEnded();
            }
        }
        // Runs for taps and unknown pointers too, and comes last because the events above carry
        // the state.
        _stateManager.UnregisterPointer(pointerId);
    }

    /// <summary>
    /// Drags cut short here raise no closing event from this class.
    /// </summary>
    protected override void OnDisabled() => _stateManager.ClearAllPointerStates();

    protected override void OnCleanup() => _stateManager.ClearAllPointerStates();
}
