using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>The dumplings made before go from their plate into the slots of a board.</summary>
public sealed class TransferData() : MechanicData(MechanicType.Transfer)
{
    /// <summary>The board of slots: a <see cref="TransferSlotArea"/> on its root or below it.</summary>
    public Node? SlotsPrefab { get; init; }

    /// <summary>One dumpling: a <see cref="TransferItem"/> on its root.</summary>
    public Node? ItemPrefab { get; init; }

    public TransferMechanicData? TransferMechanicData { get; init; }

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        if (ingredients.Count == 0)
            yield return "It has no dumpling to move: one ingredient is one dumpling's place.";
        if (SlotsPrefab is null)
            yield return "It needs its board of slots: slotsPrefab.";
        else if ((SlotsPrefab.Get<TransferSlotArea>() ?? SlotsPrefab.GetInChildren<TransferSlotArea>()) is null)
            yield return "Its board of slots needs a TransferSlotArea.";
        else if (SlotsPrefab.GetAllInChildren<TransferSlot>().Count == 0)
            yield return "Its board has no slot, so no dumpling can ever be placed.";
        if (ItemPrefab?.Get<TransferItem>() is null)
            yield return "Its dumpling needs a TransferItem on its root: itemPrefab.";
        else if (ItemPrefab.GetInChildren<Collider>() is null)
            yield return "Its dumpling needs a collider, or it can never be taken.";
        if (TransferMechanicData is null)
            yield return "It needs its settings: transferMechanicData.";
    }
}
