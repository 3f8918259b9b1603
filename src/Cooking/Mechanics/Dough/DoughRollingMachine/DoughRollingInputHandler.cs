/*
 * Joins the shared handling of carried items to this machine's bottles. The base class receives
 * the state manager, the input controller and the camera, and this class settles three things for
 * it: whether taking a bottle sounds, what happens when input is disabled, and how each stage of a
 * touch is logged. What a touch means for the bottle is decided in
 * DoughRollingInteractionController.
 */
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>
/// Fingers to the bottles under them: a bottle taken, followed and let go, one finger to a bottle. The bottle sounds
/// when the machine takes it in hand, not here.
/// </summary>
/// <exception cref="ArgumentNullException">No input controller to listen to, or no state manager for the fingers.</exception>
public sealed class DoughRollingInputHandler(
    DoughRollingStateManager stateManager,
    InputController inputController,
    Camera? gameCamera = null
)
    : CarriedItemInputHandler<DoughRollingItem>(
        stateManager,
        inputController ?? throw new ArgumentNullException(nameof(inputController)),
        gameCamera
    )
{
    /// <summary>
    /// Field initializers run before the base constructor, so a missing state manager throws here
    /// before the base can use it.
    /// </summary>
    private readonly DoughRollingStateManager _stateManager =
        stateManager ?? throw new ArgumentNullException(nameof(stateManager));

    /// <summary>
    /// DoughRollingInteractionController plays the tap sound once it takes the bottle, so a touch
    /// it blocks stays silent there.
    /// </summary>
    protected override bool SoundsWhenTaken => false;

    /// <summary>
    /// Fingers still registered are forgotten, so no touch is carried over into the next time input
    /// is enabled.
    /// </summary>
    protected override void OnDisabled() => _stateManager.ClearAllPointerStates();

    /// <summary>
    /// Found, Refused and Taken need a bottle, as they read its name; the other stages leave item
    /// unread and may come with null.
    /// </summary>
    protected override void Tell(CarriedTouch touch, Vector2 worldPosition, int pointerId, DoughRollingItem? item)
    {
        switch (touch)
        {
            case CarriedTouch.Down:
                DoughRollingLog.PointerDown(worldPosition, pointerId);
                break;
            case CarriedTouch.NoItem:
                DoughRollingLog.NoItemAt(worldPosition);
                break;
            case CarriedTouch.Found:
                DoughRollingLog.FoundItem(item!.Node.Name, item.CanInteract);
                break;
            case CarriedTouch.Refused:
                DoughRollingLog.RegistrationFailed(item!.Node.Name);
                break;
            case CarriedTouch.Taken:
                DoughRollingLog.InteractionStarted(item!.Node.Name);
                break;
            case CarriedTouch.Move:
                DoughRollingLog.PointerMove(worldPosition, pointerId);
                break;
            case CarriedTouch.Followed:
                DoughRollingLog.DragUpdateSent();
                break;
            case CarriedTouch.MoveUnheld:
                DoughRollingLog.NoStateForPointer(pointerId);
                break;
            case CarriedTouch.Up:
                DoughRollingLog.PointerUp(worldPosition, pointerId);
                break;
            case CarriedTouch.Released:
                DoughRollingLog.InteractionEnded(pointerId);
                break;
            case CarriedTouch.UpUnheld:
                DoughRollingLog.NoStateOnRelease(pointerId);
                break;
        }
    }
}
