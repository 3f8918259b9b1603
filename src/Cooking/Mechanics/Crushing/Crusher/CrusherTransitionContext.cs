using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>What the change of stage is handed: the blender's parts, its plate, centre and lid, and the chosen colour.</summary>
public sealed record CrusherTransitionContext
{
    public required CrusherParts Parts { get; init; }
    public Node? Plate { get; init; }
    public Node? CrusherCenterTarget { get; init; }
    public Node? Lid { get; init; }
    public IReadOnlyList<Node> Stage2Parts { get; init; } = [];
    public string Stage2AnimationName { get; init; } = "";
    public BuffetResultColor BuffetResultColor { get; init; }
}
