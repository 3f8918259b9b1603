namespace Tamsel.Engine.Scenes;

/// <summary>A named place in the scene tree that carries components and children.</summary>
public sealed partial class Node : Mortal
{
    private readonly List<Component> _components = [];
    private bool _isLeaving;

    /// <summary>Creates an active node at the origin of its parent, or at the top of the active scene.</summary>
    public Node(string name, Node? parent = null)
        : this(parent?.App ?? App.Current, name) => SetParent(parent, keepWorld: false);

    /// <summary>Creates a node outside every scene, in which nothing wakes.</summary>
    internal Node(App app, string name) => (App, Name) = (app, name);

    public App App { get; }

    [Authored]
    public string Name { get; set; }

    [Authored]
    public string Tag { get; set; } = "";

    /// <summary>From 0 to 31, for cameras and physics. Children do not inherit it.</summary>
    [Authored]
    public int Layer { get; set; }

    /// <summary>This node's own switch; see <see cref="IsActiveInScene"/>.</summary>
    [Authored]
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>Whether this node and all above it are active, and in a scene.</summary>
    public bool IsActiveInScene { get; private set; }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Adds a component, which wakes at once if the node is active.</summary>
    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Adds a component that was set up beforehand: <c>node.Add(new SpriteRenderer { Order = 2 })</c>.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        ObjectDisposedException.ThrowIf(_isLeaving, this);
        component.Node = this;
        _components.Add(component);
        if (IsActiveInScene)
            component.Prepare();
        component.WakeOnce();
        component.SyncRunning();
        return component;
    }

    /// <summary>
    /// A deep copy of this template or live subtree, with the same local placement. References into the subtree lead
    /// into the copy. It wakes before this returns, already under its parent.
    /// </summary>
    public Node Instantiate(Node? parent = null)
    {
        var copy = Copier.Copy(this);
        copy.SetParent(parent, keepWorld: false);
        return copy;
    }

    /// <summary>A copy that wakes at a place in the world.</summary>
    public Node Instantiate(Node? parent, Vector3 position)
    {
        var copy = Copier.Copy(this);
        copy.LocalPosition = parent?.ToLocal(position) ?? position;
        copy.MoveUnder(parent, keepWorld: false, isPlaced: true);
        return copy;
    }

    /// <summary>Destroys this node and all below it at the end of the frame. Safe to repeat.</summary>
    public void Destroy(float delay = 0) => App.Reaper.Doom(this, App.Clock.Now + delay);

    public void DestroyNow() => Perish();

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Detach(Component component) => _components.Remove(component);

    internal override void Perish()
    {
        if (_isLeaving)
            return;

        // All of the subtree stops running before any of it is destroyed, so OnDisable meets whole neighbours.
        _isLeaving = true;
        RefreshActivity();
        foreach (var component in _components.ToArray())
            component.Perish();
        foreach (var child in _children.ToArray())
        {
            if (child._parent == this)
                child.Perish();
        }
        _parent?._children.Remove(this);
        _parent = null;
        MarkDestroyed();
    }

    private bool ShouldBeActive => Active && !_isLeaving && (_parent?.IsActiveInScene ?? _ownScene is not null);

    private void RefreshActivity()
    {
        if (IsActiveInScene == ShouldBeActive)
            return;

        List<Component> affected = [];
        SpreadActivity(affected);
        if (IsActiveInScene)
            affected.ForEach(static component => component.Prepare());
        foreach (var component in affected)
            component.WakeOnce();
        foreach (var component in affected)
            component.SyncRunning();
    }

    private void SpreadActivity(List<Component> affected)
    {
        if (IsActiveInScene == ShouldBeActive)
            return;

        IsActiveInScene = !IsActiveInScene;
        affected.AddRange(_components);
        foreach (var child in _children)
            child.SpreadActivity(affected);
    }
}
