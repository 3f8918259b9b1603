using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>The board of slots, in the order that they are filled by a tap, with the zone that a drag drops into.</summary>
public sealed class TransferSlotArea : SlotBoard<TransferSlot>
{
    protected override bool FindsInactiveSlots => false;
}
