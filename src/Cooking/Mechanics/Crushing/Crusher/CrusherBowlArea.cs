namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>The mouth of the blender's jug: what is let go over it goes in, by way of the point above it.</summary>
public sealed class CrusherBowlArea : Component
{
    [Authored]
    private Collider? _dropZone;

    [Authored]
    private Node? _hoverPoint;

    public Collider? DropZone => _dropZone;

    /// <summary>What an item flies through on its way in.</summary>
    public Vector3 HoverPosition => _hoverPoint?.Position ?? Node.Position;

    public Vector3 CenterPosition => _dropZone is { } zone ? zone.Bounds.Center.WithZ(Node.Position.Z) : Node.Position;

    protected override void OnWake() => _dropZone ??= Node.Get<Collider>();

    public bool ContainsPoint(Vector2 worldPoint) => _dropZone?.Contains(worldPoint) ?? false;
}
