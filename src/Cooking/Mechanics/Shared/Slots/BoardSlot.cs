namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>One place on a board, which keeps the first item it is given until it is cleared.</summary>
public abstract class BoardSlot : Component
{
    private bool _isOccupied;
    private Node? _occupiedItem;

    public bool IsOccupied => _isOccupied;
    public Vector3 SlotPosition => Node.Position;

    /// <summary>The item's node becomes the slot's child where it stands. A slot already taken refuses.</summary>
    public void Occupy(Node item)
    {
        if (_isOccupied)
        {
            SlotBoardLog.SlotTaken(GetType().Name, Node.Name);
            return;
        }

        (_occupiedItem, _isOccupied) = (item, true);
        item.SetParent(Node, keepWorld: true);
        SlotBoardLog.SlotOccupied(GetType().Name, Node.Name, item.Name);
    }

    public void Clear() => (_occupiedItem, _isOccupied) = (null, false);

    public Node? GetOccupiedItem() => _occupiedItem;
}
