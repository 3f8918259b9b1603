using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>Dough rolled out in a machine, round after round, in the colour of the bottle poured over it.</summary>
public sealed class DoughRollingData() : MechanicData(MechanicType.DoughRollingMachine)
{
    /// <summary>A bottle of coloured batter, one for each ingredient.</summary>
    public Node? DraggableItemPrefab { get; init; }

    /// <summary>Where on the machine a carried bottle is let go.</summary>
    public Node? SlotPrefab { get; init; }

    public DoughRollingMachineData? DoughRollingMachineData { get; init; }

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients) =>
        DoughRollingFaults.Of(this, ingredients);
}
