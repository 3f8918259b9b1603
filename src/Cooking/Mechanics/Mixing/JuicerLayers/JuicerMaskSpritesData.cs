using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>One ice-cream form and the mask that shapes the glass to it.</summary>
public sealed record IceCreamFormMaskEntry
{
    public IceCreamForm Form { get; init; }
    public Node? MaskPrefab { get; init; }
}

/// <summary>The table from each ice-cream form to the mask of the glass that the juice fills.</summary>
public sealed class JuicerMaskSpritesData : DataAsset
{
    [Authored]
    private List<IceCreamFormMaskEntry> _maskEntries = [];

    public IReadOnlyList<IceCreamFormMaskEntry> MaskEntries => _maskEntries;

    /// <summary>The first entry of the form decides; null, with a warning, for a form that is not listed.</summary>
    public Node? GetMaskPrefab(IceCreamForm form)
    {
        if (_maskEntries.Find(entry => entry.Form == form) is { } entry)
            return entry.MaskPrefab;

        JuicerLayersLog.NoMaskEntry(form);
        return null;
    }
}
