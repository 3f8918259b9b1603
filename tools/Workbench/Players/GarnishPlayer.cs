using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class GarnishPlayer : Player<Garnish>
{
    private const float LookSeconds = 0.8f;
    private const int Pieces = 7;

    protected internal override void Play()
    {
        WaitUntil(() => Mechanic.IsReady);
        Wait(LookSeconds);
        var buttons = FindAll<GarnishTapItem>();
        foreach (var (index, spot) in Mechanic.TapArea.SpreadSpots(Pieces).Index())
            Hand.Drag(buttons[index % buttons.Count], spot);
        Wait(LookSeconds);
        Hand.Tap(Find<FinishButton>());
    }
}
