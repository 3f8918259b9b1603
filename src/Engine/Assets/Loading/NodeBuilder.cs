namespace Tamsel.Engine.Assets;

/// <summary>
/// Builds a template. In a node's mapping a key with a capital names a component ("BoxCollider 2" is a second one),
/// <c>children</c> maps names to nodes, and every other key sets the node itself.
/// </summary>
internal sealed class NodeBuilder(ContentReader reader)
{
    public const string ChildrenKey = "children";

    private readonly List<(Component Component, Entry Entry)> _unfilled = [];

    public Node Build(Node root, Entry entry)
    {
        // The whole tree stands before any component is filled, so a component can name any node of it.
        Grow(root, entry.AsMap());
        foreach (var (component, members) in _unfilled)
        {
            reader.Scope = component.Node;
            reader.Try(() => reader.Fill(component, members.AsMap()));
            reader.Content.Announce(component, members.Place);
        }
        return root;
    }

    public static bool NamesComponent(string key) => key is [var first, ..] && char.IsUpper(first);

    private static IEnumerable<Pair> Present(MapEntry? map) =>
        map?.Pairs.Where(pair => pair.Value is not NullEntry) ?? [];

    private void Grow(Node node, MapEntry map)
    {
        reader.Fill(node, map.Where(key => key != ChildrenKey && !NamesComponent(key)));
        foreach (var (type, members) in Present(map.Where(NamesComponent)))
            reader.Try(() => _unfilled.Add((node.Add(CreateComponent(type)), members)));
        foreach (var (name, child) in Present(map[ChildrenKey]?.AsMap()))
            reader.Try(() => Grow(new Node(name.Text, node), child.AsMap()));
    }

    private Component CreateComponent(ScalarEntry key)
    {
        var type = reader.Content.Library.Types.Named(key.Text.Split(' ')[0], typeof(Component), key.Place);
        return (Component)ContentTypes.Create(type, key.Place);
    }
}
