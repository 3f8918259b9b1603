using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>The skin that an ice-cream form wears, and the slots that take the dish's colours, in their order.</summary>
public sealed record SkinColorSlotMapping
{
    public IceCreamForm Form { get; init; }

    /// <summary>Empty: the form's name in lower case.</summary>
    public string SkinName { get; init; } = "";

    public List<string> SlotNames { get; init; } = [];
}
