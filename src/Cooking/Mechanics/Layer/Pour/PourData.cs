/*
 * Configures a pour step with its vessel and hob, and checks them before cooking: BeginToCook
 * gives up on the first fault found here.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Layer;

public sealed class PourData() : MechanicData(MechanicType.Pour)
{
    /// <summary>The template of what is poured into.</summary>
    public Vessel? Vessel { get; init; }

    /// <summary>
    /// When false, the jug's resting place is bounded by the screen alone.
    /// </summary>
    public bool HasHob { get; init; } = true;

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        foreach (var fault in base.FindFaults(ingredients))
            yield return fault;
        // Pour.Begin dereferences the vessel and its SpreadCounter unchecked, relying on this
        // test. A capacity of 1 fails below; 2 passes.
        if (Vessel is not { SpreadCounter: not null, PourArea: { } area } || area.Get<Collider>() is null)
            yield return "It needs a vessel with a spreadCounter, and a pourArea that has a collider.";
        else if (Vessel is not { Capacity: > 1, ItemRadius: > 0 })
            yield return "Its vessel needs a capacity above 1 and an itemRadius.";
    }
}
