namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>The names of the machine's and the glass's slots and animations that one juicing plays.</summary>
public sealed class JuicerLayersConfig : DataAsset
{
    private const int JuiceDropCount = 18;

    /// <summary>Machine slots that show the fruit being juiced.</summary>
    public List<string> ItemSlotNames { get; init; } = [];

    /// <summary>Machine slots tinted with the fruit's juice while it is juiced.</summary>
    public List<string> JuiceDropSlotNames { get; init; } =
    [.. Enumerable.Range(1, JuiceDropCount).Select(number => $"juice-drop-{number}")];

    public string MachineActionAnimation { get; init; } = "action";

    /// <summary>Queued after the action.</summary>
    public string MachineEmptyAnimation { get; init; } = "empty";

    /// <summary>The glass slot of each layer, from the first fruit juiced on.</summary>
    public List<string> JuiceSlotNames { get; init; } = [];

    /// <summary>The glass slot shown in the juice's colour while a fruit is juiced; empty for none.</summary>
    public string ConstantColorSlot { get; init; } = "";

    /// <summary>Seconds after a fruit is taken in before that slot shows.</summary>
    public float ConstantColorSlotDelay { get; init; } = 0.15f;

    /// <summary>The glass animation of each fruit, played once.</summary>
    public List<string> GlassActionAnimations { get; init; } = [];

    /// <summary>The glass animation looped after each fruit's action.</summary>
    public List<string> GlassIdleAnimations { get; init; } = [];
}
