using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>The shelf asks for each ingredient as often as its quantity says. One with a quantity of 0 is a decoy.</summary>
public sealed class SoupData() : MechanicData(MechanicType.Soup)
{
    private const int MostItems = 9;

    /// <summary>The template whose picture and well are the pot's.</summary>
    public Node? Vessel { get; init; }

    /// <summary>Hands on a picture of what is in the pot, in place of all that came before.</summary>
    public bool ResultAsTexture { get; init; }

    /// <summary>What the step before made lies in the pot.</summary>
    public bool HasInput { get; init; } = true;

    /// <summary>The finished soup, into which the pieces are stirred. Without it they stay as they lie.</summary>
    public Sprite? MixingSprite { get; init; }

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        if (Vessel is null)
            yield return "It has no vessel.";
        if (ingredients.Sum(entry => entry.Quantity) is not (3 or 4 or 6))
            yield return "Its quantities must come to 3, 4 or 6, the counts that the shelf has places for.";
        if (ingredients.Sum(entry => Math.Max(entry.Quantity, 1)) > MostItems)
            yield return $"The tray has room for {MostItems} pieces, decoys included.";
        if (ingredients.Any(entry => entry.ViewCount == 0))
            yield return "Every ingredient needs a picture.";
    }
}
