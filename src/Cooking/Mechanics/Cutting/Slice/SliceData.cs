/*
 * Sets the slicing step's mechanic type and appends the cut-line faults of each ingredient, found
 * lazily, to the base checks.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Cutting;

public sealed class SliceData() : MechanicData(MechanicType.Slice)
{
    public override bool FitsOutlines => true;

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients) =>
        base.FindFaults(ingredients).Concat(ingredients.SelectMany(CutLines.FindFaults));
}
