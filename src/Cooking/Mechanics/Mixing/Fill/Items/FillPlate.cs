namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>The small plate on which ingredients without a rig wait. A place is free while its node is active.</summary>
public sealed class FillPlate : Component
{
    [Authored]
    private List<Node> _slots = [];

    /// <summary>The places that are free before any item is put down.</summary>
    public int Capacity => _slots.Count(slot => slot.Active);

    public void AddToSlot(FillItem item)
    {
        if (_slots.Find(slot => slot.Active) is not { } free)
        {
            FillLog.PlateFull(item);
            return;
        }

        free.Active = false;
        item.MoveToPosition(free.Position);
    }
}
