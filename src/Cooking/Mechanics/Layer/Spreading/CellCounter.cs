namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>Keeps a list of the bodies that touch its node's trigger.</summary>
public class CellCounter : Component
{
    public int Count => AffectedObjects.Count;

    protected List<RigidBody> AffectedObjects { get; } = [];

    protected override void OnWake()
    {
        var trigger = Node.Require<Collider>();
        trigger.Entered += OnEntered;
        trigger.Exited += OnExited;
    }

    private void OnEntered(Collider other)
    {
        if (other.Body is { } body)
            AffectedObjects.Add(body);
    }

    private void OnExited(Collider other)
    {
        if (other.Body is { } body)
            AffectedObjects.Remove(body);
    }
}
