using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>
/// The row of slots, and the area over which a piece let go goes into the nearest free one. The row rises into place
/// from below when asked; the step itself leaves its slots standing from the start.
/// </summary>
public sealed class BoiledOutSlotArea : SlotBoard<BoiledOutSlot>
{
    protected override bool FindsInactiveSlots => true;
}
