namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The tray's slots, in the order in which the choice is read.</summary>
public sealed class BuffetSlotContainer : Component
{
    [Authored]
    private List<BuffetSlot> _slots = [];

    public IReadOnlyList<BuffetSlot> Slots => _slots;
}
