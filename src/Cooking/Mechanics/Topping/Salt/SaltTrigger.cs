/*
 * Keeps a flag that the neighbouring collider's enter and exit events set and clear, for colliders
 * whose node carries a SaltDish.
 */
namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>Tells whether the collider beside it touches the dish.</summary>
public sealed class SaltTrigger : Component
{
    public bool IsTriggered { get; private set; }

    protected override void OnWake()
    {
        var collider = Node.Require<Collider>();
        // Other colliders leave the flag as it was.
        collider.Entered += other => IsTriggered |= IsDish(other);
        collider.Exited += other => IsTriggered &= !IsDish(other);
    }

    private static bool IsDish(Collider other) => other.Node.Get<SaltDish>() is not null;
}
