using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>Which skin the lanes wear for the colour that the buffet's choices gave.</summary>
public sealed class IceCreamRollsBuffetSkinData : DataAsset, IChecked
{
    [Authored]
    private List<IceCreamRollsBuffetSkinEntry> _entries = [];

    public IReadOnlyList<IceCreamRollsBuffetSkinEntry> Entries => _entries;

    /// <summary>The first entry of the colour wins.</summary>
    public bool TryGetSkinName(BuffetResultColor color, out string? skinName)
    {
        foreach (var entry in _entries)
        {
            if (entry.Color == color)
            {
                skinName = entry.SkinName;
                return true;
            }
        }
        skinName = null;
        return false;
    }

    public IEnumerable<string> FindFaults()
    {
        foreach (var entry in _entries.Where(entry => string.IsNullOrEmpty(entry.SkinName)))
            yield return $"The entry for {entry.Color} names no skin.";
        foreach (var twice in _entries.GroupBy(entry => entry.Color).Where(group => group.Count() > 1))
            yield return $"{twice.Key} has {twice.Count()} entries, and only the first is ever used.";
    }
}

/// <summary>One buffet colour and the skin of the lanes for it.</summary>
public sealed class IceCreamRollsBuffetSkinEntry
{
    public BuffetResultColor Color { get; init; }
    public string SkinName { get; init; } = "";
}
