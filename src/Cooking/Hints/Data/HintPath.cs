using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Hints;

/// <summary>The points of the world that the hand follows in one mechanic.</summary>
public sealed class HintPath
{
    public MechanicType MechType { get; set; }
    public List<Vector2> Path { get; set; } = [];
}
