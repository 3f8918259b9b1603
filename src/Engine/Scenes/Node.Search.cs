namespace Tamsel.Engine.Scenes;

// T may be a component class or an interface. Searches of children and parents include the node itself.
public sealed partial class Node
{
    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    public T? GetInParents<T>()
        where T : class => Get<T>() ?? _parent?.GetInParents<T>();

    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => Subtree(includeInactive).Select(node => node.Get<T>()).FirstOrDefault(x => x is not null);

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class => [.. Subtree(includeInactive).SelectMany(node => node._components.OfType<T>())];

    /// <summary>
    /// Hands each of them to an action, in the order of <see cref="GetAllInChildren{T}"/> but without a list, for what
    /// runs every frame. The action must not add or remove nodes or components.
    /// </summary>
    public void ForAllInChildren<T>(Action<T> action, bool includeInactive = false)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
                action(found);
        }
        foreach (var child in _children)
        {
            if (includeInactive || child.Active)
                child.ForAllInChildren(action, includeInactive);
        }
    }

    /// <summary>The child of that name, active or not; "Pot/Lid" leads further down.</summary>
    public Node? Child(string path)
    {
        var node = this;
        foreach (var name in path.Split('/'))
            node = node?._children.Find(child => child.Name == name);
        return node;
    }

    /// <summary>The first node of that name anywhere below this one.</summary>
    public Node? Find(string name, bool includeInactive = false) =>
        Subtree(includeInactive).Skip(1).FirstOrDefault(node => node.Name == name);

    /// <summary>This node and then all below it, parents before their children.</summary>
    public IEnumerable<Node> Subtree(bool includeInactive = false)
    {
        Stack<Node> pending = new([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node._children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || node._children[i].Active)
                    pending.Push(node._children[i]);
            }
        }
    }
}
