using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The dumplings of one shape, by colour.</summary>
public sealed class SteamerShapeMapping
{
    [Authored]
    private string? _shapeId;

    [Authored]
    private SteamerColorMapping[]? _colorMappings;

    public string? ShapeId => _shapeId;
    public IReadOnlyList<SteamerColorMapping>? ColorMappings => _colorMappings;

    /// <summary>Of the first mapping for exactly this colour, or none.</summary>
    public Sprite? GetRawSprite(string? colorTypeId) => Find(colorTypeId)?.RawSprite;

    /// <inheritdoc cref="GetRawSprite"/>
    public Sprite? GetCookedSprite(string? colorTypeId) => Find(colorTypeId)?.CookedSprite;

    private SteamerColorMapping? Find(string? colorTypeId) =>
        DumplingPictures.FirstWithId(_colorMappings, mapping => mapping.ColorTypeId, colorTypeId);
}
