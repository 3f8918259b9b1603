namespace Tamsel.Workbench.Kitchen;

/// <summary>Where a hand aims: a point of the world, or a node wherever it is at that moment.</summary>
public readonly record struct Spot(Node? Node, Vector2 Point)
{
    /// <summary>In pixels.</summary>
    public Vector2 OnScreen => Node?.ScreenPosition ?? Camera.Main.WorldToScreen(Point);

    public static implicit operator Spot(Vector2 world) => new(null, world);

    public static implicit operator Spot(Vector3 world) => new(null, world.XY);

    public static implicit operator Spot(Node node) => new(node, default);

    public static implicit operator Spot(Component component) => new(component.Node, default);
}
