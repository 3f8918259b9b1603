using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>How many kernels pop, how many at a burst bubble, and the timing of the lid's blast and the final burst.</summary>
public sealed class FryPopcornData() : MechanicData(MechanicType.FryPopcorn)
{
    /// <summary>Kernels popped over the step; the lid rattles harder as they come.</summary>
    public int TotalKernels { get; init; } = 20;

    public int KernelsPerPop { get; init; } = 2;

    /// <summary>Seconds from the last kernel to the lid's blast.</summary>
    public float LidBlastDelay { get; init; } = 0.3f;

    /// <summary>Kernels that fly out once the lid has gone.</summary>
    public int EndBurstCount { get; init; } = 40;

    public float EndBurstDelay { get; init; } = 0.03f;

    public float EndBurstForceMultiplier { get; init; } = 2;

    /// <summary>Seconds from the final burst to the end of the step.</summary>
    public float FinishDelay { get; init; } = 0.6f;

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        if (TotalKernels < 0 || KernelsPerPop < 0 || EndBurstCount < 0)
            yield return "totalKernels, kernelsPerPop and endBurstCount cannot be negative.";
        if (LidBlastDelay < 0 || EndBurstDelay < 0 || FinishDelay < 0)
            yield return "lidBlastDelay, endBurstDelay and finishDelay cannot be negative.";
    }
}
