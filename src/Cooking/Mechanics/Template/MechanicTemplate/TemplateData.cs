using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Template;

/// <summary>The template step has no tuning of its own: its ingredient says where it lands, by its initial position.</summary>
public sealed class TemplateData() : MechanicData(MechanicType.MechanicTemplate)
{
    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients) =>
        ingredients is [{ ViewCount: > 0 }] ? [] : ["It takes one ingredient, with a picture."];
}
