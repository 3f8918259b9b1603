using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The dumplings of one shape, by colour.</summary>
public sealed class SteamerShapeMapping : DumplingShapeColors<SteamerColorMapping>
{
    /// <summary>Of the first mapping for exactly this colour, or none.</summary>
    public Sprite? GetRawSprite(string? colorTypeId) => Find(colorTypeId)?.RawSprite;

    /// <inheritdoc cref="GetRawSprite"/>
    public Sprite? GetCookedSprite(string? colorTypeId) => Find(colorTypeId)?.CookedSprite;
}
