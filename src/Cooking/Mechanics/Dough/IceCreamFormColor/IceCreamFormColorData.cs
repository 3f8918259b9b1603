using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>One ice-cream form and the template that shows it.</summary>
public sealed record IceCreamFormPrefabEntry
{
    public IceCreamForm Form { get; init; }
    public Node? FormPrefab { get; init; }
}

/// <summary>The table from each ice-cream form to its template.</summary>
public sealed class IceCreamFormColorData : DataAsset
{
    [Authored]
    private List<IceCreamFormPrefabEntry> _formEntries = [];

    public IReadOnlyList<IceCreamFormPrefabEntry> FormEntries => _formEntries;

    /// <summary>The first entry of the form decides.</summary>
    public Node? GetFormPrefab(IceCreamForm form)
    {
        if (_formEntries.Find(entry => entry.Form == form) is { } entry)
            return entry.FormPrefab;

        IceCreamFormColorLog.NoFormPrefab(form);
        return null;
    }
}
