namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>What one finger does to one piece, from its press to its lift.</summary>
public sealed class BoiledOutPointerState
{
    public BoiledOutItem? DraggedItem { get; set; }
    public Vector3 LastWorldPosition { get; set; }
    public Vector3 DragStartPosition { get; set; }
    public float PointerDownTime { get; set; }

    /// <summary>The finger has moved far enough for a press to become a pull.</summary>
    public bool IsDragConfirmed { get; set; }
    public bool WasReleasedDueToInvalidMovement { get; set; }

    /// <summary>The pull went far enough, near enough to straight up, and the piece popped out.</summary>
    public bool HasPassedDirectionCheck { get; set; }

    public bool HasSelectedItem => DraggedItem is not null;

    public bool HasActiveDrag => DraggedItem is { IsDragging: true } && IsDragConfirmed;

    public void Reset()
    {
        DraggedItem = null;
        (LastWorldPosition, DragStartPosition, PointerDownTime) = (default, default, 0);
        (IsDragConfirmed, WasReleasedDueToInvalidMovement, HasPassedDirectionCheck) = (false, false, false);
    }
}
