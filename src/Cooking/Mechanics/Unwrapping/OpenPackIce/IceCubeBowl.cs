using Tamsel.Cooking.Mechanics.Mixing;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>
/// The bowl that the ice pours into: walls on its children while the cubes fall, a point to aim at, the parent of the
/// cubes, and a small bowl that slides in at the end. It is also a vessel, which a fill or mixing step may take over
/// with the cubes in it.
/// </summary>
public sealed class IceCubeBowl : FillVessel, IIceCubeBowl
{
    [Authored]
    private Node? _smallBowl;

    private CircleCollider? _circleCollider;

    [Authored]
    public Node? TargetPoint { get; set; }

    [Authored]
    public Node? IceCubeContainer { get; set; }

    public Node? SmallBowl => _smallBowl.IfAlive();

    /// <summary>What a fill step tests its drops against.</summary>
    public void EnableCircleCollider()
    {
        if (_circleCollider.IfAlive() is not { } circle)
            return;

        circle.Enabled = true;
        OpenPackIceLog.CircleColliderEnabled();
    }

    public void DisableCircleCollider()
    {
        if (_circleCollider.IfAlive() is not { } circle)
            return;

        circle.Enabled = false;
        OpenPackIceLog.CircleColliderDisabled();
    }

    /// <summary>Drops it from above its place and lets it settle there.</summary>
    public async Task ShowSmallBowlAsync(float offsetY, float duration, Ease ease, CancellationToken token)
    {
        if (SmallBowl is not { } small)
            return;

        var place = small.LocalPosition;
        small.LocalPosition = place + new Vector3(0, offsetY, 0);
        small.Active = true;
        await small.MoveLocalY(place.Y, duration).Eased(ease).Until(token);
    }

    /// <summary>The walls that held the cubes as they fell; once the cubes are frozen they are in the way.</summary>
    public void DisablePhysicsWalls()
    {
        foreach (var child in Node.Children)
        {
            child.Get<BoxCollider>()?.Enabled = false;
            child.Get<EdgeCollider>()?.Enabled = false;
        }
        OpenPackIceLog.PhysicsWallsDisabled();
    }

    protected override void OnWake()
    {
        _circleCollider = Node.Get<CircleCollider>();
        _circleCollider?.Enabled = false;
    }
}
