using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>A spoon takes filling from a bowl onto a row of rounds of dough, one round for each ingredient.</summary>
public sealed class FillingData() : MechanicData(MechanicType.Filling)
{
    /// <summary>One round of dough; it carries a <see cref="FillingFlattenedDough"/>, or is given one.</summary>
    public Node? FlattenedDoughPrefab { get; init; }

    public FillingMechanicData? FillingMechanicData { get; init; }

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        if (FlattenedDoughPrefab is null)
            yield return "It needs a round of dough: flattenedDoughPrefab.";
        else if (FlattenedDoughPrefab.GetInChildren<Collider>() is null)
            yield return "Its round of dough needs a collider, or the spoon can never fill it.";
        if (FillingMechanicData is null)
            yield return "It needs its settings: fillingMechanicData.";
        if (ingredients.Count == 0)
            yield return "It has no round to fill: one ingredient is one round.";
        if (ingredients is [{ ViewCount: 0 }, ..])
            yield return "The first ingredient's picture is the filling on every round.";
    }
}
