using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class GarnishPlayer : Player<Garnish>
{
    private const float LookSeconds = 0.8f;
    private const int Pieces = 7;
    private const int MostTries = 3;

    protected internal override void Play()
    {
        WaitUntil(() => Mechanic.IsReady);
        Wait(LookSeconds);
        var buttons = FindAll<GarnishTapItem>();
        foreach (var (index, spot) in LeftToRight().Index())
            Carry(buttons[index % buttons.Count], spot);
        Wait(LookSeconds);
        Hand.Tap(Find<FinishButton>());
    }

    /// <summary>A piece that slips off the dish from a finger that missed is fetched again, as a child would.</summary>
    private void Carry(GarnishTapItem button, Vector2 spot)
    {
        var placed = PlacedCount();
        for (var tries = 0; tries < MostTries && PlacedCount() == placed; tries++)
            Hand.Drag(button, spot);
    }

    private int PlacedCount() => Mechanic.Result.GetIngredients().Count(piece => piece.Node.Active);

    /// <summary>
    /// Places as far apart as the dish has room for, over its whole area, each taken from the left of the dish to its
    /// right. The kinds take turns, so that the pieces of each, the candles of a cake, stand apart across the whole dish.
    /// </summary>
    private List<Vector2> LeftToRight() =>
        [.. Mechanic.TapArea.SpreadSpots(Pieces, Hand.Sloppiness).OrderBy(spot => spot.X)];
}
