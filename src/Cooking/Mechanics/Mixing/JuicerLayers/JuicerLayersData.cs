/*
 * Holds the settings of a juicing step and checks them against the dish's fruits and the machine's
 * rig. FindFaults goes from the fruits to the config and the glass's layers, then hands over to
 * MachineFaults for the machine. Both are iterators, so checks run only as the caller enumerates,
 * and they stop early only where later checks need what is missing.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>Fruits go into a juicing machine one at a time, and their juice fills a glass in coloured layers.</summary>
public sealed class JuicerLayersData() : ViewTypedMechanicData(MechanicType.JuicerLayers)
{
    /// <summary>Each juiced fruit's colour goes into the dish's colour order, for the steps after.</summary>
    public bool SaveColorOrder { get; init; } = true;

    /// <summary>
    /// When null, the step runs on a default config, whose glass lists are empty; FindFaults
    /// reports the null.
    /// </summary>
    public JuicerLayersConfig? Config { get; init; }

    /// <summary>Carries a <see cref="JuicerMachineRef"/>: its rig and the funnel.</summary>
    public Node? JuicerMachinePrefab { get; init; }

    /// <summary>The glass's mask for the ice-cream form chosen before.</summary>
    public JuicerMaskSpritesData? MaskSpritesData { get; init; }

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        if (ingredients.Count == 0)
            yield return "It has no fruits to juice.";
        if (ingredients.Any(ingredient => ingredient.ViewCount == 0))
            yield return "Every fruit needs a picture.";
        if (Config is not { } config)
        {
            yield return "It needs a config.";
            yield break;
        }

        // Each fruit uses one entry of each list, so the shortest sets the limit: 4 slots, 3
        // actions and 5 idles serve 3 fruits, and a fourth is a fault.
        var layers = new[]
        {
            config.JuiceSlotNames.Count,
            config.GlassActionAnimations.Count,
            config.GlassIdleAnimations.Count,
        }.Min();
        if (ingredients.Count > layers)
            yield return $"Its glass has layers, animations and idles for {layers} fruits, not {ingredients.Count}.";
        foreach (var fault in MachineFaults(config))
            yield return fault;
    }

    private IEnumerable<string> MachineFaults(JuicerLayersConfig config)
    {
        if (JuicerMachinePrefab?.Get<JuicerMachineRef>() is not { } machine)
        {
            yield return "Its machine template needs a JuicerMachineRef.";
            yield break;
        }

        // No stop here, since the rig can be checked without a funnel.
        if (machine.DropTarget is null)
            yield return "Its machine needs a funnel to drop fruits into: dropTarget.";
        if (machine.MachineAnimation is not { Data: { } rig })
        {
            yield return "Its machine needs a rig: machineAnimation.";
            yield break;
        }

        foreach (var animation in new[] { config.MachineActionAnimation, config.MachineEmptyAnimation })
        {
            if (rig.FindAnimation(animation) is null)
                yield return $"The machine's rig has no animation '{animation}'.";
        }
        // Only the machine's slots are looked up by name; the glass's lists are merely counted
        // above. The default drop slots, juice-drop-1 to juice-drop-18, must therefore be on the
        // rig unless the config replaces them.
        var slots = machine.MachineAnimation.Slots.Select(slot => slot.Name).ToHashSet();
        foreach (
            var name in config.ItemSlotNames.Concat(config.JuiceDropSlotNames).Where(name => !slots.Contains(name))
        )
            yield return $"The machine's rig has no slot '{name}'.";
    }
}
