using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>Each ingredient lies on the tray; each with a quantity above 0 also gets a plate that asks for one piece.</summary>
public sealed class GrabData() : MechanicData(MechanicType.Grab)
{
    public override bool FitsOutlines => true;

    // The tray's cells, three by two, each holding one piece: a kind more would push a wanted piece off the tray. Six
    // plates, one for each, still stand apart in the plates' band.
    private const int MostKinds = 6;

    /// <summary>Lays out <see cref="SpawnCountPerIngredient"/> of each, instead of the template's number in all.</summary>
    public bool EachIngredientSpawnCount { get; init; }

    public int SpawnCountPerIngredient { get; init; } = 2;

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        if (!ingredients.Any(entry => entry.Quantity > 0))
            yield return "It needs an ingredient with a quantity above 0.";
        if (ingredients.Count > MostKinds)
            yield return $"The tray has room for {MostKinds} kinds, so some wanted ones would be missing.";
        if (ingredients.Any(entry => entry.ViewCount == 0))
            yield return "Every ingredient needs a picture.";
        if (EachIngredientSpawnCount && SpawnCountPerIngredient < 1)
            yield return "It lays out no pieces.";
    }
}
