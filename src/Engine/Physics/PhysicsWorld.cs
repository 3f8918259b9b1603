namespace Tamsel.Engine.Physics;

/// <summary>An app's running colliders and bodies. Each frame it moves the bodies, then reports what has met.</summary>
internal sealed class PhysicsWorld : IFrameSystem
{
    private readonly List<Collider> _colliders = [];
    private readonly List<Collider> _found = [];
    private readonly FrontOrder _order = new();
    private readonly TriggerWatch _triggers;

    public PhysicsWorld()
    {
        _triggers = new TriggerWatch(_colliders, Layers);
        Simulation = new Simulation(_colliders, Layers);
    }

    public FramePhase Phase => FramePhase.Physics;
    public LayerPairs Layers { get; } = new();
    public Simulation Simulation { get; }

    public void Add(Collider collider) => _colliders.Add(collider);

    public void Remove(Collider collider)
    {
        _colliders.Remove(collider);
        Simulation.Remove(collider);
        _triggers.EndContactsOf(collider);
    }

    /// <summary>The colliders that meet a circle, from front to back, in a list that the next search reuses.</summary>
    public List<Collider> Find(Vector2 center, float radius, LayerMask layers)
    {
        _found.Clear();
        foreach (var collider in _colliders)
        {
            if (!layers.Contains(collider.Node.Layer) || !collider.Figure.Reaches(center, radius))
                continue;

            var place = 0;
            while (place < _found.Count && !_order.IsInFront(collider.Node, _found[place].Node))
                place++;
            _found.Insert(place, collider);
        }
        return _found;
    }

    public void Step()
    {
        Simulation.Advance(Time.Delta);
        _triggers.Report();
    }
}
