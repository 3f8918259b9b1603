using Tamsel.Cooking.Mechanics.Layer;

namespace Tamsel.Cooking.Session;

/// <summary>A bowl, pot or mould that one step leaves for the next.</summary>
public sealed class Vessel : Component
{
    /// <summary>What things are poured into. It carries a circle collider.</summary>
    [Authored]
    public Node? PourArea { get; private set; }

    /// <summary>Tells a pouring step when the bottom is covered.</summary>
    [Authored]
    public SpreadCounter? SpreadCounter { get; private set; }

    /// <summary>How many poured items fill it.</summary>
    [Authored]
    public int Capacity { get; private set; }

    /// <summary>Of one poured item.</summary>
    [Authored]
    public float ItemRadius { get; private set; }
}
