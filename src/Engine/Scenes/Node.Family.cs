namespace Tamsel.Engine.Scenes;

public sealed partial class Node
{
    private readonly List<Node> _children = [];

    // The top nodes of a scene hang from one hidden node, which alone knows the scene.
    private Node? _parent;
    private Scene? _ownScene;

    /// <summary>Null at the top of a scene.</summary>
    public Node? Parent => _parent?._ownScene is null ? _parent : null;

    public Node Root => Parent?.Root ?? this;
    public Scene? Scene => _ownScene ?? _parent?.Scene;
    public IReadOnlyList<Node> Children => _children;

    public int SiblingIndex
    {
        get => _parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (_parent?._children is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    public void MakeFirstSibling() => SiblingIndex = 0;

    public void MakeLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (_parent?.IsWithin(ancestor) ?? false);

    /// <summary>Makes this the last child of a parent, or with null a top node of its scene.</summary>
    public void SetParent(Node? parent, bool keepWorld = true) => MoveUnder(parent, keepWorld, isPlaced: keepWorld);

    private void MoveUnder(Node? parent, bool keepWorld, bool isPlaced)
    {
        parent ??= (Scene ?? App.Scenes.Active).Top;
        if (parent == _parent || _isLeaving)
            return;
        ObjectDisposedException.ThrowIf(parent.IsDestroyed, parent);
        if (parent.IsWithin(this))
            throw new InvalidOperationException($"{this} cannot go under {parent}, which lies below it.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        _parent?._children.Remove(this);
        _parent = parent;
        parent._children.Add(this);
        MarkMoved();
        if (keepWorld)
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        for (var i = 0; i < _components.Count; i++)
            _components[i].NoteNewParent(isPlaced);
        RefreshActivity();
        for (var i = 0; i < _components.Count; i++)
            _components[i].AnnounceNewParent();
    }

    /// <summary>Lifts this node out of its scene, so that it lives until the app ends.</summary>
    public void KeepAcrossScenes() => SetParent(App.Scenes.Kept.Top);

    /// <summary>Makes this node the hidden top of a scene, which wakes everything below it.</summary>
    internal void BecomeTopOf(Scene scene)
    {
        _ownScene = scene;
        RefreshActivity();
    }
}
