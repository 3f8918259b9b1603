using Tamsel.Cooking.Mechanics.Crushing;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

/// <summary>Taps the pieces still of dough one after another, and each new dumpling once to see it jump, as a child would.</summary>
internal sealed class TapConversionPlayer : Player<TapConversion>
{
    private const float LookSeconds = 0.8f;
    private readonly HashSet<TapConversionDoughItem> _seenJumping = [];

    protected internal override void Play()
    {
        while (true)
        {
            WaitUntil(() => Mechanic.IsReady);
            Wait(LookSeconds);
            var pieces = Mechanic
                .Items.Where(piece => piece.State == TapConversionDoughItem.DoughItemState.Unconverted)
                .ToList();
            var fresh = Mechanic.Items.FirstOrDefault(piece =>
                piece.State == TapConversionDoughItem.DoughItemState.Idle && _seenJumping.Add(piece)
            );
            if (fresh is not null)
                Hand.Tap(fresh);
            else if (pieces.Count > 0)
                Hand.Tap(Hand.Choose(pieces));
        }
    }
}
