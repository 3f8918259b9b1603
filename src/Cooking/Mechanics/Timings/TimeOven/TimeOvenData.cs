using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Timings;

public sealed class TimeOvenData() : TimedStepData(MechanicType.TimeOven)
{
    /// <summary>Of the dish on the pallet.</summary>
    public float Scale { get; init; } = 1;

    /// <summary>The cooked form of this name replaces the top layer, whatever that is called.</summary>
    public string? CustomToppingName { get; init; }
}
