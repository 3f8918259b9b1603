using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Cleaning;

public sealed class WashData() : MechanicData(MechanicType.Wash)
{
    /// <summary>What a piece of the sink shows: its clean picture, and its dirt over it.</summary>
    public const int Views = 2;

    private const int MostPieces = 8;

    public bool ShowTap { get; init; }

    /// <summary>The items get spots that lie apart. Otherwise they land anywhere, and shove each other aside.</summary>
    public bool IsRandomizeSpawn { get; init; }

    public override bool FitsOutlines => true;

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        if (ingredients.Sum(ingredient => ingredient.Quantity) is < 1 or > MostPieces)
            yield return $"The sink takes 1 to {MostPieces} pieces.";
        foreach (var ingredient in ingredients.Where(ingredient => ingredient.ViewCount < Views))
            yield return LacksDirt(ingredient);
    }

    public static string LacksDirt(Ingredient ingredient) =>
        $"'{ingredient}' needs its clean picture and then its dirt, drawn in the same frame.";
}
