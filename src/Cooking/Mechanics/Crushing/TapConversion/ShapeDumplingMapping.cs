namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>The pictures of the dumplings of one shape, by colour.</summary>
public sealed class ShapeDumplingMapping
{
    [Authored]
    private string? _shapeId;

    [Authored]
    private DumplingColorMapping[]? _colorMappings;

    public string? ShapeId => _shapeId;
    public IReadOnlyList<DumplingColorMapping>? ColorMappings => _colorMappings;

    /// <summary>The first mapping's picture for exactly this id, or none.</summary>
    public Sprite? GetDumplingSprite(string? colorTypeId) =>
        _colorMappings
            ?.FirstOrDefault(mapping => string.Equals(mapping.ColorTypeId, colorTypeId, StringComparison.Ordinal))
            ?.DumplingSprite;
}
