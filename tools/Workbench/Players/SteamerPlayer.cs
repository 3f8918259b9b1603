using Tamsel.Cooking.Mechanics.Timings;
using Tamsel.Workbench.Kitchen;
using static Tamsel.Cooking.Mechanics.Timings.SteamerCookingStateMachine;

namespace Tamsel.Workbench.Players;

/// <summary>
/// Puts the lid on the basket, now with a tap and now by carrying it over, and presses the stove's button once it is
/// on; now and then, as a child would, it presses the button first, which only lights it for a moment.
/// </summary>
internal sealed class SteamerPlayer : Player<Steamer>
{
    private const float LookSeconds = 0.6f;

    protected internal override void Play()
    {
        var hasTriedButton = false;
        while (true)
        {
            Wait(LookSeconds);
            if (Mechanic is not { StateMachine: { } stages, Lid: { } lid, PowerButton: { } button })
                continue;

            if (
                stages.CurrentStage == SteamerStage.Stage1_LidPlacement
                && lid is { IsLidPlaced: false, LidObject: { } cover }
            )
            {
                if (!hasTriedButton && Hand.Choose([true, false]) && button.Interactable)
                    Hand.Tap(button);
                else if (Hand.Choose([true, false]) || Mechanic.Slot is not { } slot)
                    Hand.Tap(cover);
                else
                    Hand.Drag(cover, slot);
                hasTriedButton = true;
            }
            else if (stages is { CurrentStage: SteamerStage.Stage2_Cooking, IsCooking: false } && button.Interactable)
                Hand.Tap(button);
        }
    }
}
