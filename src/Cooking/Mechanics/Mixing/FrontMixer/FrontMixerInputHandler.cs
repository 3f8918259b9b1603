using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>
/// Hands the mixer a press of any finger that lands on it, and every move and lift; the mixer itself keeps to the
/// finger that holds it.
/// </summary>
public sealed class FrontMixerInputHandler(MixerMachine mixerMachine, InputController inputController)
    : BaseInputHandler(inputController)
{
    private readonly MixerMachine _mixerMachine = mixerMachine;

    protected override void ProcessPointerDown(Vector2 worldPosition, int pointerId)
    {
        FrontMixerLog.HoldEvent(pointerId, worldPosition);
        if (GetComponentAtPosition<MixerMachine>(worldPosition) == _mixerMachine)
            _mixerMachine.OnHold(OnScreen(worldPosition));
    }

    protected override void ProcessPointerMove(Vector2 worldPosition, int pointerId) =>
        _mixerMachine.OnMove(OnScreen(worldPosition));

    protected override void ProcessPointerUp(Vector2 worldPosition, int pointerId) =>
        _mixerMachine.OnRelease(OnScreen(worldPosition));

    private static Vector2 OnScreen(Vector2 worldPosition) => Camera.Main.WorldToScreen(worldPosition);
}
