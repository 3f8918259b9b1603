/*
 * Describes the clean step and reports unfit ingredients by the same test that makes
 * Clean.BeginToCook give up.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Cleaning;

public sealed class CleanData() : MechanicData(MechanicType.Clean)
{
    public override bool FitsOutlines => true;

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients) =>
        base.FindFaults(ingredients)
            .Concat(
                ingredients
                    .Where(ingredient => !CanBePeeled(ingredient))
                    .Select(ingredient => $"'{ingredient}' needs a skin, a clean picture and a radius above 0.")
            );

    /// <summary>
    /// The two views are skin and clean picture; a texture in which FindVisibleArea finds nothing
    /// at 0.5 fails too.
    /// </summary>
    internal static bool CanBePeeled(Ingredient ingredient) =>
        ingredient is { ViewCount: >= 2, Radius: > 0 } && ingredient.View.Texture.FindVisibleArea(0.5f) is not null;
}
