using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class TapToPutPlayer : Player<TapToPut>
{
    private const float LookSeconds = 0.8f;
    private const int Pieces = 16;
    private const int FewestPieces = 12;
    private const int Candidates = 48;
    private const int Tries = 2;

    /// <summary>Long enough for the piece just put to have grown to its size.</summary>
    private const float GlanceSeconds = 0.25f;

    /// <summary>How much nearer than it is a piece of the kind being put seems.</summary>
    private const float OwnKindNearness = 0.1f;

    /// <summary>How finely a button's picture is searched for where it is drawn, along each half of each axis.</summary>
    private const int PictureSteps = 6;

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
            Hand.Tap(OnPicture(button));
            for (var piece = index; piece < Pieces && spots.Count > 0; piece += buttons.Count)
            {
                var spot = Barest(spots, button.Node.Name, before);
                if (piece >= FewestPieces && PutThisStep(before).Crowd(spot, Hand.Sloppiness))
                    break;
                // A tap that missed the dish, and put nothing, is tried once more at the same spot.
                for (var tries = 0; tries < Tries && !PutOne(spot); tries++) { }
            }
        }
        Wait(LookSeconds);
        if (Mechanic.FinishButton.IsShown)
            Hand.Tap(Mechanic.FinishButton);
    }

    private bool PutOne(Vector2 spot)
    {
        var count = Mechanic.Result.GetIngredients().Count;
        Wait(GlanceSeconds);
        Hand.Tap(spot);
        return Mechanic.Result.GetIngredients().Count > count;
    }

    private List<SpriteRenderer> PutThisStep(HashSet<SpriteRenderer> before) =>
        [.. Mechanic.Result.GetIngredients().Where(piece => !before.Contains(piece))];

    /// <summary>Where the button's picture is drawn, nearest its middle: a ring has nothing there.</summary>
    private static Vector2 OnPicture(TapItem button)
    {
        var (middle, reach) = (button.Node.XY, button.View.Bounds.Extents);
        var steps = Enumerable.Range(-PictureSteps, 2 * PictureSteps + 1).ToList();
        return (from x in steps from y in steps select middle + reach * new Vector2(x, y) / PictureSteps)
            .OrderBy(point => Vector2.DistanceSquared(point, middle))
            .FirstOrDefault(button.Shape.Contains, middle);
    }

    /// <summary>
    /// Where a child puts the next piece: the spot farthest from all that this step has put, wherever the taps before
    /// landed, and farther still from pieces of the same kind, so that each kind lies all over the dish. Earlier
    /// steps' pieces are part of the dish, not in the way.
    /// </summary>
    private Vector2 Barest(List<Vector2> spots, string kind, HashSet<SpriteRenderer> before) =>
        spots.Barest(
            [.. PutThisStep(before).Select(piece => (piece.Bounds.Center, piece.Node.Name == kind))],
            OwnKindNearness
        );
}
