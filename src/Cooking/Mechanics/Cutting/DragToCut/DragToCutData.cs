using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>Each ingredient is cut along dashed lines by a knife that the child holds on each line.</summary>
public sealed class DragToCutData() : MechanicData(MechanicType.DragToCut)
{
    /// <summary>The knife's picture from its first pick-up on; without one it keeps its picture at rest.</summary>
    public Sprite? KnifeOn { get; init; }
    public Sprite? KnifeOff { get; init; }
    public DragToCutMechanicsData? KnifeData { get; init; }

    public override bool FitsOutlines => true;

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        foreach (var fault in base.FindFaults(ingredients).Concat(ingredients.SelectMany(CutLines.FindFaults)))
            yield return fault;
        if (KnifeData is not { } knife)
        {
            yield return "It needs the knife's tuning: knifeData.";
            yield break;
        }
        if (knife.HoldDuration < 0 || knife.TiltDuration < 0)
            yield return "The knife's holdDuration and tiltDuration must not be below 0.";
    }
}
