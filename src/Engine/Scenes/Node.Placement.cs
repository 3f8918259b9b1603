namespace Tamsel.Engine.Scenes;

// Nodes turn and scale in the plane. Depth only adds up from parent to child; a lower z is in front.
public sealed partial class Node
{
    private Matrix3x2 _toWorld;
    private float _worldZ;
    private bool _hasMoved = true;

    [Authored("position")]
    public Vector3 LocalPosition
    {
        get;
        set => Place(ref field, value);
    }

    /// <summary>Degrees, anticlockwise.</summary>
    [Authored("rotation")]
    public float LocalRotation
    {
        get;
        set => Place(ref field, value);
    }

    [Authored("scale")]
    public Vector2 LocalScale
    {
        get;
        set => Place(ref field, value);
    } = Vector2.One;

    /// <summary>In the world.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation.WithZ(_worldZ);
        set => LocalPosition = _parent?.ToLocal(value) ?? value;
    }

    /// <summary>The world position in the plane; setting it keeps the depth.</summary>
    public Vector2 XY
    {
        get => LocalToWorld.Translation;
        set => LocalXY = _parent?.ToLocal(value) ?? value;
    }

    public Vector2 LocalXY
    {
        get => LocalPosition.XY;
        set => LocalPosition = value.WithZ(LocalPosition.Z);
    }

    /// <summary>In the world. Under a mirrored parent a local turn goes the other way.</summary>
    public float Rotation
    {
        get => _parent is null ? LocalRotation : _parent.Rotation + _parent.Handedness * LocalRotation;
        set => LocalRotation = _parent is null ? value : (value - _parent.Rotation) * _parent.Handedness;
    }

    /// <summary>The product of the scales above. An axis that a parent flattens to zero cannot be set.</summary>
    public Vector2 WorldScale
    {
        get => LocalScale * ParentScale;
        set =>
            LocalScale = new Vector2(
                ParentScale.X == 0 ? LocalScale.X : value.X / ParentScale.X,
                ParentScale.Y == 0 ? LocalScale.Y : value.Y / ParentScale.Y
            );
    }

    public ref readonly Matrix3x2 LocalToWorld
    {
        get
        {
            if (_hasMoved)
                Settle();
            return ref _toWorld;
        }
    }

    /// <summary>The inverse of <see cref="LocalToWorld"/>; a node scaled to nothing only undoes its position.</summary>
    public Matrix3x2 WorldToLocal =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? inverse : Matrix3x2.CreateTranslation(-XY);

    private Vector2 ParentScale => _parent?.WorldScale ?? Vector2.One;
    private float Handedness => LocalToWorld.GetDeterminant() < 0 ? -1 : 1;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector3 ToWorld(Vector3 local) => ToWorld(local.XY).WithZ(Position.Z + local.Z);

    public Vector2 ToLocal(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    public Vector3 ToLocal(Vector3 world) => ToLocal(world.XY).WithZ(world.Z - Position.Z);

    private void Place<T>(ref T part, T value)
    {
        part = value;
        MarkMoved();
    }

    private void MarkMoved()
    {
        // A child settles only after its parent, so below a moved node all are marked already.
        if (_hasMoved)
            return;

        _hasMoved = true;
        foreach (var child in _children)
            child.MarkMoved();
    }

    private void Settle()
    {
        var right = Vector2.FromAngle(LocalRotation);
        _toWorld = Matrix3x2.Create(right * LocalScale.X, right.Perpendicular * LocalScale.Y, LocalXY);
        _worldZ = LocalPosition.Z;
        if (_parent is not null)
        {
            _toWorld *= _parent.LocalToWorld;
            _worldZ += _parent._worldZ;
        }
        _hasMoved = false;
    }
}
