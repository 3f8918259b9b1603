namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>The pictures of the dumplings of one shape, by colour.</summary>
public abstract class DumplingShapePictures<TColor>
    where TColor : DumplingColorPicture
{
    [Authored]
    private string? _shapeId;

    [Authored]
    private TColor[]? _colorMappings;

    public string? ShapeId => _shapeId;
    public IReadOnlyList<TColor>? ColorMappings => _colorMappings;

    /// <summary>The first mapping's picture for exactly this colour, or none.</summary>
    public Sprite? GetDumplingSprite(string? colorTypeId) =>
        DumplingPictures.FirstWithId(_colorMappings, mapping => mapping.ColorTypeId, colorTypeId)?.DumplingSprite;
}
