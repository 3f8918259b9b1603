namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>How far the mixer goes down into one kind of vessel.</summary>
public sealed class MixerMachineSettings : DataAsset, IChecked
{
    /// <summary>The beaters stir from this little above the liquid line.</summary>
    internal const float LiquidMargin = 0.1f;

    /// <summary>From the mixer's rest down to the liquid line.</summary>
    public float YOffset { get; init; }

    /// <summary>The lowest that it can go, from the liquid line; negative is deeper.</summary>
    public float DeepPosition { get; init; }

    internal static bool ReachesLiquid(float deepPosition) => deepPosition < LiquidMargin;

    internal static IEnumerable<string> FaultsOf(float deepPosition) =>
        ReachesLiquid(deepPosition) ? [] : ["With that deep position the beaters would never reach the liquid."];

    public IEnumerable<string> FindFaults() => FaultsOf(DeepPosition);
}
