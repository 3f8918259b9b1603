using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class TapToPutPlayer : Player<TapToPut>
{
    private const float LookSeconds = 0.8f;
    private const int Pieces = 16;

    protected internal override void Play()
    {
        WaitUntil(() => Mechanic.IsReady);
        Wait(LookSeconds);
        var buttons = FindAll<TapItem>();
        var spots = Mechanic.TapArea.SpreadSpots(Pieces, Hand.Sloppiness).DealOut(buttons.Count);
        foreach (var (button, share) in buttons.Zip(spots))
        {
            Hand.Tap(button);
            share.ForEach(spot => Hand.Tap(spot));
        }
        Wait(LookSeconds);
        if (Mechanic.FinishButton.IsShown)
            Hand.Tap(Mechanic.FinishButton);
    }
}
