namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>What thrown pieces and their halves share: one step of a flight of their own, and a piece's hit test.</summary>
internal static class ThrownFlight
{
    /// <summary>Gravity pulls, and the node moves and turns. The velocity is the caller's, and changes.</summary>
    public static void Step(Node node, ref Vector2 velocity, float gravity, float degreesPerSecond, float dt)
    {
        velocity.Y -= gravity * dt;
        node.XY += velocity * dt;
        node.LocalRotation += degreesPerSecond * dt;
    }

    /// <summary>A piece turns the way it flies: forwards when it goes right or straight up.</summary>
    public static float SpinOf(Vector2 velocity, float speed) => velocity.X >= 0 ? speed : -speed;

    /// <summary>Inside the collider; without one, nearer than half the picture's diagonal, or half a unit.</summary>
    public static bool Contains(Node node, Collider? collider, SpriteRenderer? picture, Vector3 point)
    {
        if (collider is not null)
            return collider.Contains(point.XY);

        var radius = picture is null ? 0.5f : (picture.Bounds.Size / 2).Length();
        return Vector3.Distance(node.Position, point) < radius;
    }
}
