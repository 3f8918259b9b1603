namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>The entries of the dumplings of one shape, by colour.</summary>
public abstract class DumplingShapeColors<TColor>
    where TColor : DumplingColor
{
    [Authored]
    private string? _shapeId;

    [Authored]
    private TColor[]? _colorMappings;

    public string? ShapeId => _shapeId;
    public IReadOnlyList<TColor>? ColorMappings => _colorMappings;

    /// <summary>The first entry for exactly this colour, or none.</summary>
    protected TColor? Find(string? colorTypeId) =>
        DumplingPictures.FirstWithId(_colorMappings, mapping => mapping.ColorTypeId, colorTypeId);
}
