using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>
/// Pieces pulled up out of a pot into a row of slots. It hands on no picture: the step after it brings its own.
/// </summary>
public sealed class BoiledOutData() : MechanicData(MechanicType.BoiledOut)
{
    /// <summary>The row of slots, with a <see cref="BoiledOutSlotArea"/> on its root or below it.</summary>
    public Node? SlotsPrefab { get; init; }

    /// <summary>The piece for an ingredient that brings no template of its own.</summary>
    public Node? ItemPrefab { get; init; }

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        foreach (var fault in base.FindFaults(ingredients))
            yield return fault;
        if (SlotsPrefab?.GetInChildren<BoiledOutSlotArea>(includeInactive: true) is null)
            yield return "slotsPrefab needs a row of slots with a BoiledOutSlotArea: nothing could be put anywhere.";
        if (ItemPrefab is null && ingredients.Any(ingredient => ingredient.Prefabs.Count == 0))
            yield return "An ingredient without a template of its own needs itemPrefab.";
        if (ingredients.Sum(ingredient => Math.Max(ingredient.Quantity, 0)) == 0)
            yield return "Give at least one piece: with none the step could not end.";
    }
}
