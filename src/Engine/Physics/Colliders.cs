namespace Tamsel.Engine.Physics;

/// <summary>
/// Questions about the current app's running colliders, triggers included, as they lie at this moment. Points are in
/// the world. Without a mask, every layer but <see cref="UntouchableLayer"/> is searched.
/// </summary>
public static class Colliders
{
    public const int UntouchableLayer = 2;

    private static PhysicsWorld World => App.Current.Get<PhysicsWorld>();

    /// <summary>The frontmost collider at a point: the one drawn in front or, if one is not drawn, the one of lower z.</summary>
    public static Collider? At(Vector2 point, LayerMask? layers = null) => InCircle(point, 0, layers);

    /// <summary>From front to back.</summary>
    public static List<Collider> AllAt(Vector2 point, LayerMask? layers = null) => AllInCircle(point, 0, layers);

    /// <summary>The frontmost collider that meets a circle.</summary>
    public static Collider? InCircle(Vector2 center, float radius, LayerMask? layers = null) =>
        Find(center, radius, layers) is [var first, ..] ? first : null;

    /// <summary>From front to back.</summary>
    public static List<Collider> AllInCircle(Vector2 center, float radius, LayerMask? layers = null) =>
        [.. Find(center, radius, layers)];

    /// <summary>Lets two layers pass through each other without a collision or a trigger event, until it is undone.</summary>
    public static void IgnoreLayers(int a, int b, bool ignore = true) => World.Layers.Ignore(a, b, ignore);

    private static List<Collider> Find(Vector2 center, float radius, LayerMask? layers) =>
        World.Find(center, radius, layers ?? new LayerMask(~(1 << UntouchableLayer)));
}
