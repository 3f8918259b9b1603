namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>The pictures of the dumplings of one shape, by colour.</summary>
public abstract class DumplingShapePictures<TColor> : DumplingShapeColors<TColor>
    where TColor : DumplingColorPicture
{
    /// <summary>The first mapping's picture for exactly this colour, or none.</summary>
    public Sprite? GetDumplingSprite(string? colorTypeId) => Find(colorTypeId)?.DumplingSprite;
}
