namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>One place on the board, which takes one dumpling for good.</summary>
public sealed class TransferSlot : Component
{
    /// <summary>The node's own renderer when the template names none.</summary>
    [Authored]
    private SpriteRenderer? _spriteRenderer;

    private bool _isOccupied;
    private Node? _occupiedItem;

    public bool IsOccupied => _isOccupied;
    public Vector3 SlotPosition => Node.Position;

    /// <summary>The item's node becomes the slot's child where it stands. A slot already taken refuses.</summary>
    public void Occupy(Node item)
    {
        if (_isOccupied)
        {
            TransferPartsLog.SlotTaken(Node.Name);
            return;
        }

        (_occupiedItem, _isOccupied) = (item, true);
        item.SetParent(Node, keepWorld: true);
        TransferPartsLog.SlotOccupied(Node.Name, item.Name);
    }

    public void Clear() => (_occupiedItem, _isOccupied) = (null, false);

    public Node? GetOccupiedItem() => _occupiedItem;

    protected override void OnWake() => _spriteRenderer ??= Node.Get<SpriteRenderer>();
}
