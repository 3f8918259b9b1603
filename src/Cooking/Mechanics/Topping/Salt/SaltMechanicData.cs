namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>The pictures of the dumplings that a salt step shows.</summary>
public sealed class SaltMechanicData : DataAsset
{
    public SaltColoredItem ColoredItemPrefab { get; init; } = null!;
    public List<SaltColorMapping> ColorMappings { get; init; } = [];

    /// <summary>Null, with a warning, for a colour that has none.</summary>
    public SaltColorMapping? FindMapping(string colorTypeId)
    {
        var mapping = ColorMappings.Find(entry => entry.ColorTypeId == colorTypeId);
        if (mapping is null)
            Log.Warning($"[SaltMechanicData] No mapping found for color {colorTypeId}");
        return mapping;
    }
}
