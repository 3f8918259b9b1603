using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>The part of a decoration that stands for one ice-cream form.</summary>
public sealed record IceCreamFormObjectEntry
{
    public IceCreamForm Form { get; set; }
    public Node? Object { get; set; }
}
