using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class GarnishPlayer : Player<Garnish>
{
    private const float LookSeconds = 0.8f;
    private const int MostPieces = 7;
    private const int FewestPieces = 3;
    private const int Candidates = 48;
    private const int MostTries = 3;

    /// <summary>How much nearer than it is a piece of the kind being carried seems, so each kind spreads on its own.</summary>
    private const float OwnKindNearness = 0.5f;

    protected internal override void Play()
    {
        WaitUntil(() => Mechanic.IsReady);
        Wait(LookSeconds);
        var buttons = FindAll<GarnishTapItem>();
        var spots = Mechanic.TapArea.SpreadSpots(Candidates, Hand.Sloppiness);
        for (var index = 0; index < MostPieces && spots.Count > 0; index++)
        {
            var button = buttons[index % buttons.Count];
            var spot = Barest(spots, button.Node.Name);
            if (index >= FewestPieces && PlacedPieces().Crowd(spot, Hand.Sloppiness))
                break;
            Carry(button, spot);
            spots.Remove(spot);
        }
        Wait(LookSeconds);
        Hand.Tap(Find<FinishButton>());
    }

    /// <summary>A piece that slips off the dish from a finger that missed is fetched again, as a child would.</summary>
    private void Carry(GarnishTapItem button, Vector2 spot)
    {
        var placed = PlacedPieces().Count;
        for (var tries = 0; tries < MostTries && PlacedPieces().Count == placed; tries++)
            Hand.Drag(button, spot);
    }

    private List<SpriteRenderer> PlacedPieces() => [.. Mechanic.Result.GetIngredients().Where(p => p.Node.Active)];

    /// <summary>
    /// Where a child puts the next piece: the spot of the dish farthest from all the pieces on it, and farther still
    /// from pieces of the same kind, so that the kinds take turns all over the dish, the candles of a cake apart.
    /// </summary>
    private Vector2 Barest(List<Vector2> spots, string kind) =>
        spots.Barest([.. PlacedPieces().Select(piece => (piece.Node.XY, IsOfKind(piece, kind)))], OwnKindNearness);

    /// <summary>A piece is named after the button it was taken from.</summary>
    private static bool IsOfKind(SpriteRenderer piece, string kind) =>
        piece.Node.Name.EndsWith(kind, StringComparison.Ordinal);
}
