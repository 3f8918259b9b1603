using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>Of an ingredient's pictures 0 is whole and 1 squashed; its colour is that of its juice.</summary>
public sealed class PressData() : MechanicData(MechanicType.Press)
{
    private const int MostItems = 8;

    /// <summary>What the fruit is squashed on or into, in place of the restaurant's cutting board.</summary>
    public Sprite? Board { get; init; }

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        if (ingredients.Sum(entry => entry.Quantity) is 0 or > MostItems)
            yield return $"Its quantities must come to between 1 and {MostItems}.";
        if (ingredients.Any(entry => entry.ViewCount < 2))
            yield return "Every ingredient needs two pictures: whole and squashed.";
        if (ingredients.Any(entry => entry.Sound is null))
            yield return "Every ingredient needs an ingredientSound, for being squashed.";
    }
}
