namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>A set of slice pictures, for a slicer that drops slices of more than one look.</summary>
public sealed class SliceSpritesHolder : DataAsset
{
    public Sprite[] Sprites { get; init; } = [];
}
