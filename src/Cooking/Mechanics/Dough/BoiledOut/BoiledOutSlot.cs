namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>One place in the row, for one piece.</summary>
public sealed class BoiledOutSlot : Component
{
    private bool _isOccupied;
    private Node? _occupiedItem;

    public bool IsOccupied => _isOccupied;

    public Vector3 SlotPosition => Node.Position;

    public Node? GetOccupiedItem() => _occupiedItem;

    /// <summary>Takes the piece under it, where it stands; a slot keeps the first piece it was given.</summary>
    public void Occupy(Node item)
    {
        if (_isOccupied)
        {
            BoiledOutLog.SlotAlreadyOccupied(Node.Name);
            return;
        }

        (_occupiedItem, _isOccupied) = (item, true);
        item.SetParent(Node, keepWorld: true);
        BoiledOutLog.SlotOccupied(Node.Name, item.Name);
    }

    public void Clear() => (_occupiedItem, _isOccupied) = (null, false);
}
