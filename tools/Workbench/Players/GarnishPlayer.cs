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
        foreach (var (index, spot) in AlongTheDish().Index())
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
    /// Places as far apart as the dish has room for, over its whole area, each taken along the dish's length: a cake
    /// from its left to its right, a pop from its foot to its top. The kinds take turns, so that the pieces of each, the
    /// candles of a cake, stand apart along the whole dish.
    /// </summary>
    private List<Vector2> AlongTheDish()
    {
        var area = Mechanic.TapArea.Bounds;
        var along = area.Width >= area.Height ? Vector2.UnitX : Vector2.UnitY;
        return [.. Mechanic.TapArea.SpreadSpots(Pieces, Hand.Sloppiness).OrderBy(spot => Vector2.Dot(spot, along))];
    }
}
