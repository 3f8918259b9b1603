using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>The decoration that stands for one buffet colour.</summary>
public sealed record BuffetColorPrefabEntry
{
    public BuffetResultColor Color { get; set; }
    public Node? Prefab { get; set; }
}
