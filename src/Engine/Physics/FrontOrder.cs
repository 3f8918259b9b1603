namespace Tamsel.Engine.Physics;

/// <summary>Tells which of two nodes a finger meets first.</summary>
internal sealed class FrontOrder
{
    private readonly List<Sorted> _first = [];
    private readonly List<Sorted> _second = [];

    public bool IsInFront(Node a, Node b)
    {
        // An invisible touch area has no order of its own, only a depth.
        var byDepth = b.Position.Z.CompareTo(a.Position.Z);
        if (byDepth != 0 && (a.Get<Sorted>() is null || b.Get<Sorted>() is null))
            return byDepth > 0;

        var byDrawing = CompareDrawing(a, b);
        return byDrawing == 0 ? IsLaterInTree(a, b) : byDrawing > 0;
    }

    /// <summary>Lists what gives a node its place: the groups around it from the outside in, then its renderer.</summary>
    private static void Gather(Node node, List<Sorted> chain)
    {
        chain.Clear();
        for (var above = node; above is not null; above = above.Parent)
        {
            if (chain is [] && above.Get<Renderer>() is { } renderer)
                chain.Add(renderer);
            if (above.Get<SortingGroup>() is { IsRunning: true, Gathers: true } group)
                chain.Insert(0, group);
        }
    }

    private static (int Layer, int Order, float Nearness) KeyOf(List<Sorted> chain, int level, Node node) =>
        level < chain.Count
            ? (chain[level].SortingLayer, chain[level].Order, -chain[level].Node.Position.Z)
            : (0, 0, -node.Position.Z);

    private static bool IsLaterInTree(Node a, Node b)
    {
        if (a.IsWithin(b) || b.IsWithin(a))
            return !b.IsWithin(a);

        while (a.Parent is { } parent && !b.IsWithin(parent))
            a = parent;
        while (b.Parent is { } parent && parent != a.Parent)
            b = parent;
        return a.SiblingIndex > b.SiblingIndex;
    }

    private int CompareDrawing(Node a, Node b)
    {
        Gather(a, _first);
        Gather(b, _second);
        var level = 0;
        while (level < _first.Count && level < _second.Count && _first[level] == _second[level])
            level++;
        return KeyOf(_first, level, a).CompareTo(KeyOf(_second, level, b));
    }
}
