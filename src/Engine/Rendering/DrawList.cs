/*
 * Flattens the node trees of a scene set into one span of items in drawing order. Gather walks
 * each tree, where renderers and sorting groups become members with a sort key, sorts them once,
 * and lets Unfold copy the items out group by group. Style, group, overlay and melt pass down the
 * tree in a scope. Melts is only read here, so it must be filled before Gather is called.
 */
using System.Runtime.InteropServices;

namespace Tamsel.Engine.Rendering;

/// <summary>The renderers of an app's scenes from back to front. Gathering them again allocates nothing.</summary>
internal sealed class DrawList
{
    private const int TopGroup = -1;

    private readonly List<Member> _members = [];
    private readonly List<int> _groupStarts = [];
    private readonly List<DrawItem> _items = [];

    /// <summary>The overlay's items come after all others.</summary>
    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(_items);

    /// <summary>Each with the sorting group that it lies in.</summary>
    public List<(SpriteMask Mask, SortingGroup? Group, bool IsOverlay)> Masks { get; } = [];

    /// <summary>The running ones. Their pieces are handed to them instead of being listed.</summary>
    public List<MeltRenderer> Melts { get; } = [];

    public void Gather(SceneSet scenes)
    {
        _members.Clear();
        _groupStarts.Clear();
        _items.Clear();
        Masks.Clear();
        foreach (var melt in Melts)
            melt.Gathered.Clear();
        for (var i = 0; i < scenes.All.Count; i++)
            Visit(scenes.All[i].Top, new Scope(TopGroup, null, false, new DrawStyle(1, null)));

        // One sort brings the members of each group together and in order; the groups then unfold from the top.
        _members.Sort(static (a, b) => a.Key.CompareTo(b.Key));
        // Walking backwards, the last write for a group is its first member: with groups -1, -1,
        // 0, 0, 1 the starts become 2 for group 0 and 4 for group 1. Top members sort first, so
        // the loop can stop at them.
        for (var i = _members.Count - 1; i >= 0 && _members[i].Key.Group != TopGroup; i--)
            _groupStarts[_members[i].Key.Group] = i;
        Unfold(TopGroup, start: 0);
    }

    private void Visit(Node node, Scope scope)
    {
        foreach (var melt in Melts)
            scope.Melt = melt.Pieces == node ? melt : scope.Melt;

        // Modifiers and groups take effect before any renderer is added, so they also hold for
        // renderers listed ahead of them on the node. The scope is a copy, which keeps the changes
        // to this node and its children.
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IDrawModifier modifier && components[i].IsRunning)
                modifier.Modify(ref scope.Style);
            if (components[i] is SortingGroup { IsRunning: true, Gathers: true } group)
                scope = Open(group, scope);
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderer { IsRunning: true } renderer)
                Add(renderer, scope);
            else if (components[i] is SpriteMask { IsRunning: true, Sprite: not null } mask)
                Masks.Add((mask, scope.Group, scope.IsOverlay));
        }
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].IsActiveInScene)
                Visit(node.Children[i], scope);
        }
    }

    private Scope Open(SortingGroup group, Scope outer)
    {
        outer.IsOverlay |= group.IsOverlay;
        var inner = outer with { GroupIndex = _groupStarts.Count, Group = group };
        // A group that gathers nothing keeps this start, past every member, so Unfold leaves it at
        // once.
        _groupStarts.Add(int.MaxValue);
        // The group competes as one member with its surroundings, by its own layer, order and
        // depth. Its item stays empty, since Unfold puts the group's members in its place.
        Add(
            group,
            group.SortsAtTop ? outer with { GroupIndex = TopGroup, Group = null } : outer,
            default,
            inner.GroupIndex
        );
        return inner;
    }

    private void Add(Renderer renderer, in Scope scope)
    {
        if (scope.Melt is not null && renderer is not MeltRenderer)
            scope.Melt.Gathered.Add(renderer);
        else
            Add(renderer, scope, new DrawItem(renderer, scope.Group, scope.IsOverlay, scope.Style));
    }

    private void Add(Sorted sorted, in Scope scope, DrawItem item, int opensGroup = TopGroup)
    {
        // Zeros leave the order to the last part of the key, the count of members so far. That
        // count also settles ties, which the unstable sort would not. Depth is negated so that a Z
        // of 5 is drawn before a Z of 2.
        var (layer, order, depth) = scope.Group is { KeepsTreeOrder: true }
            ? (0, 0, 0)
            : (sorted.SortingLayer, sorted.Order, -sorted.Node.Position.Z);
        _members.Add(
            new Member((scope.GroupIndex, scope.IsOverlay, layer, order, depth, _members.Count), item, opensGroup)
        );
    }

    private void Unfold(int group, int start)
    {
        for (var i = start; i < _members.Count && _members[i].Key.Group == group; i++)
        {
            var member = _members[i];
            if (member.OpensGroup == TopGroup)
                _items.Add(member.Item);
            else
                Unfold(member.OpensGroup, _groupStarts[member.OpensGroup]);
        }
    }

    private record struct Scope(int GroupIndex, SortingGroup? Group, bool IsOverlay, DrawStyle Style)
    {
        /// <summary>
        /// A field instead of the record's property, so that modifiers can change it by reference.
        /// </summary>
        public DrawStyle Style = Style;
        public MeltRenderer? Melt;
    }

    private readonly record struct Member(
        (int Group, bool IsOverlay, int Layer, int Order, float Depth, int TreeOrder) Key,
        DrawItem Item,
        int OpensGroup
    );
}

internal readonly record struct DrawItem(Renderer Renderer, SortingGroup? Group, bool IsOverlay, DrawStyle Style);
