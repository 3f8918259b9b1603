/*
 * Looks through a machine's setup and yields one readable sentence for each fault, worked out only
 * as the caller enumerates. Of begins with the tuning, goes on to the templates and the bottles,
 * and ends with RoundFaults, which checks the rounds and their colours. PoursWithDone tells Of
 * whether a bottle's pour carries the event that a round waits for. Nothing is changed or thrown
 * here on a fault; an empty sequence means that no check failed.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>What in a machine's data would leave a child with nothing to do, or a round that never ends.</summary>
internal static class DoughRollingFaults
{
    private const string DoneEvent = "done";

    public static IEnumerable<string> Of(DoughRollingData data, IReadOnlyList<Ingredient> ingredients)
    {
        // Without tuning the list ends here, since the later checks read the pour's name and the
        // rounds from it.
        if (data.DoughRollingMachineData is not { } machine)
        {
            yield return "It needs its tuning: doughRollingMachineData.";
            yield break;
        }
        if (data.DraggableItemPrefab is null)
            yield return "It needs a bottle to pour: draggableItemPrefab.";
        if (data.SlotPrefab is null)
            yield return "It needs a place on the machine where a bottle is let go: slotPrefab.";
        if (ingredients.Count == 0)
            yield return "It has no bottle to pour.";
        if (ingredients.Any(entry => entry.AnimationData is null))
            yield return "Every bottle needs a rig that pours: animationData.";
        // One bottle with the event is enough. The count is asked first so that an empty list,
        // reported above, does not earn a second fault.
        if (ingredients.Count > 0 && !ingredients.Any(entry => PoursWithDone(entry, machine)))
            yield return $"No bottle's pour ({machine.DraggableActionAnimation}) has its '{DoneEvent}' event, so no round could be rolled out.";
        if (ingredients.Any(entry => entry.InitialPosition == Vector3.Zero))
            yield return "Every bottle needs its place beside the machine: an initialPosition.";
        foreach (var fault in RoundFaults(machine, ingredients))
            yield return fault;
    }

    private static IEnumerable<string> RoundFaults(
        DoughRollingMachineData machine,
        IReadOnlyList<Ingredient> ingredients
    )
    {
        if (machine.TotalIterations < 1)
            yield return "The machine needs one round at least: totalIterations.";
        if (machine.DefaultColorTypeSlotMapping is null)
            yield return "The dough in the machine needs its plain colours: defaultColorTypeSlotMapping.";
        // With five rounds only 0, 1 and 2 are checked, with two rounds 0 and 1, and with none the
        // loop is skipped.
        for (var round = 0; round < Math.Min(machine.TotalIterations, 3); round++)
        {
            // Two bottles of one colour type give one fault a round, not two.
            foreach (var colorType in ingredients.Select(entry => entry.DynamicColorType).Distinct())
            {
                if (machine.GetPancakeColorMapping(round, colorType) is null)
                    yield return $"Round {round + 1} has no pancake colours for the bottle of '{colorType}'.";
            }
        }
    }

    private static bool PoursWithDone(Ingredient ingredient, DoughRollingMachineData machine) =>
        ingredient.AnimationData?.FindAnimation(machine.DraggableActionAnimation) is { } pour
        && pour.Events.Any(signal => signal.Name == DoneEvent);
}
