namespace Tamsel.Cooking.Mechanics.Crusher.Prototype;

/// <summary>The bench's bowl: what is let go over its zone falls in.</summary>
public sealed class CrusherBowlAreaPrototype : Component
{
    [Authored]
    private Collider? _dropZone;

    public Vector3 CenterPosition => _dropZone is { } zone ? zone.Bounds.Center.WithZ(Node.Position.Z) : Node.Position;

    protected override void OnWake() => _dropZone ??= Node.Get<Collider>();

    public bool ContainsPoint(Vector2 point) => _dropZone?.Contains(point) ?? false;
}
