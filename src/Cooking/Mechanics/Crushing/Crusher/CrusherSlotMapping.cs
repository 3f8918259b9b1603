namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>Where fill item i lands in the blender, and what its slot shows once the lid is on.</summary>
public sealed record CrusherSlotMapping
{
    /// <summary>The bone whose place is the item's landing point.</summary>
    public string BoneName { get; init; } = "";

    /// <summary>The slot that stands for the item in the second stage.</summary>
    public string SlotName { get; init; } = "";

    /// <summary>Shown in that slot; empty leaves it empty.</summary>
    public string AttachmentName { get; init; } = "";
    public Vector2 PositionOffset { get; init; }
    public bool UseCustomSortingOrder { get; init; }
    public int SortingOrder { get; init; }
}
