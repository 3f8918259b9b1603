using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The dumplings made before steam in a basket under its lid.</summary>
public sealed class SteamerData() : MechanicData(MechanicType.Steamer)
{
    public SteamerMechanicData? SteamerMechanicData { get; init; }

    /// <summary>The steamed dumplings are photographed into one layer of the result; their list is written either way.</summary>
    public bool ResultAsTexture { get; init; }

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        if (ingredients.Count == 0)
            yield return "It has no dumpling to steam: one ingredient is one dumpling's place.";
        if (SteamerMechanicData is not { } settings)
        {
            yield return "It needs its settings, or it never gets past its lid: steamerMechanicData.";
            yield break;
        }

        foreach (var fault in settings.FindFaults())
            yield return fault;
    }
}
