using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>The pictures of the dumplings that a salt step shows, by colour.</summary>
public sealed class SaltMechanicData : DataAsset
{
    public ColorTypesRegistry? ColorTypesRegistry { get; init; }
    public SaltColoredItem? ColoredItemPrefab { get; init; }
    public List<SaltColorMapping>? ColorMappings { get; init; } = [];

    /// <summary>Null, with a warning, for a colour that has none.</summary>
    public Sprite? GetInitialSprite(string colorTypeId) => FindMapping(colorTypeId)?.InitialSprite;

    /// <inheritdoc cref="GetInitialSprite"/>
    public Sprite? GetSaltedSprite(string colorTypeId) => FindMapping(colorTypeId)?.SaltedSprite;

    private SaltColorMapping? FindMapping(string colorTypeId)
    {
        if (ColorMappings is null)
        {
            SaltLog.NoColorMappings();
            return null;
        }

        var mapping = ColorMappings.Find(entry => entry.ColorTypeId == colorTypeId);
        if (mapping is null)
            SaltLog.NoColorMapping(colorTypeId);
        return mapping;
    }
}
