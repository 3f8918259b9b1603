using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The first ingredient's initial position is where the dish waits.</summary>
public sealed class FrontTimeOvenData() : TimedStepData(MechanicType.FrontTimeOven)
{
    /// <summary>Kept for dishes that set it; the oven always takes the dish that the step before made.</summary>
    public bool IsRemoveInput { get; init; }

    public bool IsChangeOven { get; init; }
    public OvenTextureData? OvenTextureData { get; init; }

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients) =>
        base.FindFaults(ingredients)
            .Concat(IsChangeOven && OvenTextureData is null ? ["It has no other oven to change to."] : []);
}
