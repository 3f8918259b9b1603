/*
 * Ties the step's data to its mechanic type and checks its ingredients.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Template;

public sealed class MechanicTemplateData() : ViewTypedMechanicData(MechanicType.MechanicTemplate)
{
    /// <summary>Where the ingredient lands.</summary>
    public Vector2 Place { get; init; }

    /// <summary>
    /// Two ingredients, none, or one with a ViewCount of 0 give the fault.
    /// </summary>
    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients) =>
        ingredients is [{ ViewCount: > 0 }] ? [] : ["It takes one ingredient, with a picture."];
}
