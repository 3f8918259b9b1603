namespace Tamsel.Cooking.Restaurant;

/// <summary>An item of the table that a finger can tap, and lift when it is ready to be eaten.</summary>
public interface IDraggable
{
    UiRect LayoutRect { get; }

    /// <summary>Set on the copy that a finger carries.</summary>
    bool IsDraging { get; set; }

    bool IsPickupable { get; }

    void OnTap();
}
