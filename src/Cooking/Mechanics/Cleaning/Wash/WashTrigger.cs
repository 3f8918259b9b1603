namespace Tamsel.Cooking.Mechanics.Cleaning;

/// <summary>The sprayer's water, which washes whatever it touches while it is switched on.</summary>
public sealed class WashTrigger : Component
{
    private Collider? _collider;

    /// <summary>Shows the water, and its collider begins to touch.</summary>
    public void EnableCollider() => Node.Active = true;

    /// <summary>Hides the water; its contacts end, so every item under it stops washing.</summary>
    public void DisableCollider() => Node.Active = false;

    protected override void OnWake()
    {
        _collider = Node.Require<Collider>();
        _collider.Entered += OnEntered;
        _collider.Exited += OnExited;
    }

    private static void OnEntered(Collider other)
    {
        if (other.Node.GetInParents<WashItem>() is not { } item)
            return;
        item.StartWashing();
        item.StartWaterDrops();
    }

    private static void OnExited(Collider other)
    {
        if (other.Node.GetInParents<WashItem>() is not { } item)
            return;
        item.StopWashing();
        item.StopWaterDrops();
    }
}
