namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>Keeps a list of the bodies that touch its node's trigger; what is tagged "Static" does not count.</summary>
public class CellCounter : Component
{
    /// <summary>What carries it is never counted, as a wall.</summary>
    public const string StaticTag = "Static";

    public int Count => AffectedObjects.Count;

    protected List<RigidBody> AffectedObjects { get; } = [];

    protected override void OnWake()
    {
        var trigger = Node.Require<Collider>();
        trigger.Entered += OnEntered;
        trigger.Exited += OnExited;
    }

    protected override void OnDestroy() => AffectedObjects.Clear();

    private void OnEntered(Collider other)
    {
        if (other.Body is { } body && other.Node.Tag != StaticTag)
            AffectedObjects.Add(body);
    }

    private void OnExited(Collider other)
    {
        if (other.Body is { } body)
            AffectedObjects.Remove(body);
    }
}
