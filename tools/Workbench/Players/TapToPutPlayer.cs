using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class TapToPutPlayer : Player<TapToPut>
{
    private const float LookSeconds = 0.8f;
    private const int Pieces = 12;

    protected internal override void Play()
    {
        WaitUntil(() => Mechanic.IsReady);
        Wait(LookSeconds);
        var buttons = FindAll<TapItem>();
        var spots = Mechanic.TapArea.SpreadSpots(Pieces);
        foreach (var (index, button) in buttons.Index())
        {
            Hand.Tap(button);
            for (var spot = index; spot < spots.Count; spot += buttons.Count)
                Hand.Tap(spots[spot]);
        }
        Wait(LookSeconds);
        if (Mechanic.FinishButton.IsShown)
            Hand.Tap(Mechanic.FinishButton);
    }
}
