namespace Tamsel.Engine.Assets;

/// <summary>Finds the node that a component's content means by a name: the nearest one.</summary>
internal static class NodeNames
{
    /// <summary>
    /// "." is the component's own node. Any other name or path is looked for at and below that node, level by level,
    /// and then in the same way from each parent in turn. Two that are equally near are an error.
    /// </summary>
    public static Node Find(Node? from, string path, Place place)
    {
        if (from is not null && path == ".")
            return from;

        var steps = path.Split('/', 2);
        for (var scope = from; scope is not null; scope = scope.Parent)
        {
            for (Node[] level = [scope]; level.Length > 0; level = [.. level.SelectMany(node => node.Children)])
            {
                var found = level
                    .Where(node => node.Name == steps[0])
                    .Select(node => steps is [_, var rest] ? node.Child(rest) : node)
                    .OfType<Node>()
                    .ToArray();
                if (found is [var first, var second, ..])
                    throw place.Fault($"'{path}' could be {first} or {second}.");
                if (found is [var only])
                    return only;
            }
        }
        throw place.Fault($"There is no node '{path}'.");
    }
}
