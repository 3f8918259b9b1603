namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>The pictures of the dumplings of one shape, by colour.</summary>
public sealed class TransferShapeMapping
{
    [Authored]
    private string? _shapeId;

    [Authored]
    private TransferColorMapping[]? _colorMappings;

    public string? ShapeId => _shapeId;
    public IReadOnlyList<TransferColorMapping>? ColorMappings => _colorMappings;

    /// <summary>The first mapping's picture for exactly this colour, or none.</summary>
    public Sprite? GetDumplingSprite(string? colorTypeId) =>
        _colorMappings
            ?.FirstOrDefault(mapping => string.Equals(mapping.ColorTypeId, colorTypeId, StringComparison.Ordinal))
            ?.DumplingSprite;
}
