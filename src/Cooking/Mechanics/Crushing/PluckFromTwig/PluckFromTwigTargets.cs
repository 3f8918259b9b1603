namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>The bowl's slots: where each plucked leaf comes to rest, and how it is turned there.</summary>
public sealed class PluckFromTwigTargets : Component
{
    [Authored]
    private List<Node> _positions = [];

    public IReadOnlyList<Node> Positions => _positions;
}
