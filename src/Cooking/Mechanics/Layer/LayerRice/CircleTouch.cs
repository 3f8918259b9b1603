namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>The unseen disc under a finger that spreads rice. It works only while the finger is on the rice.</summary>
public sealed class CircleTouch : TouchArea
{
    private const string TapAreaName = "RicePiece";

    public override void OnHold(Vector2 position)
    {
        var point = ToWorld(position).XY;
        Node.XY = StartPos.XY;
        if (!IsInsideColliderArea(point))
            return;

        Node.Rotation = 0;
        var spawn = SpawnPointNear(point);
        Particles.AddBunchParticles(spawn);
        CurrentSpawnPosition = spawn;
    }

    public override void OnMove(Vector2 position)
    {
        // The finger's point lies at the camera's depth, so the rice under it is pushed outward only a little; the
        // first drag's direction comes from the middle of the board, and is the shorter across it.
        var touch = ToWorld(position);
        if (!IsInsideColliderArea(touch.XY))
        {
            RollingSound.Stop(this);
            return;
        }

        var direction = Direction(StartPos, touch);
        Node.XY = touch.XY;
        ApplyForceToAll(direction, touch);
        StartPos = touch;
        StartAddingParticles();
        RollingSound.PlayWhile(true, this);
    }

    public override void OnRelease(Vector2 position)
    {
        CancelAddTask();
        RollingSound.Stop(this);
    }

    public override void ResetSize() => Node.Require<CircleCollider>().Radius = Size;

    /// <summary>The finger is on a grain of rice.</summary>
    public bool IsInsideColliderArea(Vector2 point) =>
        Colliders.AllAt(point).Exists(hit => hit.Node.Name.Contains(TapAreaName));
}
