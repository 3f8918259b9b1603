using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>The template of each kind of ice-cream holder.</summary>
public sealed class IceCreamHolderData : DataAsset
{
    [Authored("entries")]
    private List<IceCreamHolderEntry> _entries = [];

    public IReadOnlyList<IceCreamHolderEntry> Entries => _entries;

    public bool Has(IceCreamHolder holder) =>
        _entries.Exists(entry => entry.Holder == holder && entry.HolderPrefab is not null);

    /// <summary>The first entry's template; null, with a warning, for a holder that is not listed.</summary>
    public Node? GetHolderPrefab(IceCreamHolder holder)
    {
        if (_entries.Find(entry => entry.Holder == holder) is { } entry)
            return entry.HolderPrefab;

        MechanicKitLog.NoHolderTemplate(holder);
        return null;
    }
}
