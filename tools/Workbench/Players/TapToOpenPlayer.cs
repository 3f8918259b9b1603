/*
 * Taps the form each time the mechanic comes to wait for a tap.
 */
using Tamsel.Cooking.Mechanics.Unwrapping;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class TapToOpenPlayer : Player<TapToOpen>
{
    private const float LookSeconds = 0.8f;

    protected internal override void Play()
    {
        while (true)
        {
            WaitUntil(() => Mechanic.State == TapToOpenState.WaitingForTap);
            Wait(LookSeconds);
            // Looked up after the pause; without a collider the round ends untapped.
            if (Mechanic.FormView.TargetCollider is { } form)
                Hand.Tap(form);
        }
    }
}
