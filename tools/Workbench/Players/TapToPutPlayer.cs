using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class TapToPutPlayer : Player<TapToPut>
{
    private const float LookSeconds = 0.8f;
    private const int Pieces = 16;
    private const int Candidates = 48;

    /// <summary>Long enough for the piece just put to have grown to its size.</summary>
    private const float GlanceSeconds = 0.25f;

    /// <summary>How much nearer than it is a piece of the kind being put seems.</summary>
    private const float OwnKindNearness = 0.15f;

    protected internal override void Play()
    {
        WaitUntil(() => Mechanic.IsReady);
        Wait(LookSeconds);
        // From the top of the shelf down, as a child reads it.
        var buttons = FindAll<TapItem>().OrderByDescending(button => button.Node.XY.Y).ToList();
        var spots = Mechanic.TapArea.SpreadSpots(Candidates, Hand.Sloppiness);
        var before = Mechanic.Result.GetIngredients().ToHashSet();
        foreach (var (index, button) in buttons.Index())
        {
            Hand.Tap(button);
            for (var piece = index; piece < Pieces && spots.Count > 0; piece += buttons.Count)
            {
                Wait(GlanceSeconds);
                Hand.Tap(Barest(spots, button.Node.Name, before));
            }
        }
        Wait(LookSeconds);
        if (Mechanic.FinishButton.IsShown)
            Hand.Tap(Mechanic.FinishButton);
    }

    /// <summary>
    /// Where a child puts the next piece: the spot farthest from all that this step has put, wherever the taps before
    /// landed, and farther still from pieces of the same kind, so that each kind lies all over the dish. Earlier
    /// steps' pieces are part of the dish, not in the way.
    /// </summary>
    private Vector2 Barest(List<Vector2> spots, string kind, HashSet<SpriteRenderer> before)
    {
        var put = Mechanic.Result.GetIngredients().Where(piece => !before.Contains(piece)).ToList();
        return put.Count == 0
            ? spots[0]
            : spots.MaxBy(spot =>
                put.Min(piece =>
                    Vector2.Distance(spot, piece.Bounds.Center) * (piece.Node.Name == kind ? OwnKindNearness : 1)
                )
            );
    }
}
