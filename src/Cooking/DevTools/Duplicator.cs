namespace Tamsel.Cooking.DevTools;

/// <summary>What an authoring tool copies, and the copies that it made; the game only keeps the list.</summary>
public sealed class Duplicator : Component
{
    [Authored]
    private List<Node> _originals = [];

    private readonly List<Node> _duplicates = [];

    public IReadOnlyList<Node> Originals => _originals;
    public IReadOnlyList<Node> Duplicates => _duplicates;
}
