namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>What one finger does with a dumpling, from its press to its lift. Points are in the world.</summary>
public sealed class TransferPointerState
{
    public TransferItem? DraggedItem { get; set; }
    public Vector3 LastWorldPosition { get; set; }
    public Vector3 DragStartPosition { get; set; }

    /// <summary>Game time of the press, in seconds.</summary>
    public float PointerDownTime { get; set; }

    /// <summary>The finger has moved far enough to drag.</summary>
    public bool IsDragConfirmed { get; set; }

    public bool HasSelectedItem => DraggedItem is not null;
    public bool HasActiveDrag => DraggedItem is { IsDragging: true } && IsDragConfirmed;

    public void Reset() =>
        (DraggedItem, LastWorldPosition, DragStartPosition, PointerDownTime, IsDragConfirmed) = (
            null,
            default,
            default,
            0,
            false
        );
}
