using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The first ingredient's initial position is where the dish waits.</summary>
public sealed class FrontTimeOvenData() : TimedStepData(MechanicType.FrontTimeOven)
{
    public bool IsChangeOven { get; init; }
    public OvenTextureData? OvenTextureData { get; init; }

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients) =>
        base.FindFaults(ingredients)
            .Concat(IsChangeOven && OvenTextureData is null ? ["It has no other oven to change to."] : []);
}
