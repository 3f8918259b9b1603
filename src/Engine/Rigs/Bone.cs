namespace Tamsel.Engine.Rigs;

/// <summary>A joint of a rig. In code it speaks the world's language: units, y up, anticlockwise degrees.</summary>
public sealed class Bone
{
    private readonly Pose _pose;
    private readonly BoneData _data;
    private readonly int _start;
    private Matrix3x2 _toRoot;

    internal Bone(Pose pose, BoneData data, int index, Bone? parent) =>
        (_pose, _data, _start, Parent) = (pose, data, RigBuild.StartOfBone(index), parent);

    public string Name => _data.Name;
    public Bone? Parent { get; }

    /// <summary>From its place at rest, in its parent's space, where a unit is 100 pixels of the picture.</summary>
    public Vector2 Offset
    {
        get => new(this[BoneChannel.X], this[BoneChannel.Y]);
        set => (this[BoneChannel.X], this[BoneChannel.Y]) = (value.X, value.Y);
    }

    public float Rotation
    {
        get => this[BoneChannel.Rotation];
        set => this[BoneChannel.Rotation] = value;
    }

    public Vector2 Scale
    {
        get => new(this[BoneChannel.ScaleX], this[BoneChannel.ScaleY]);
        set => (this[BoneChannel.ScaleX], this[BoneChannel.ScaleY]) = (value.X, value.Y);
    }

    /// <summary>In the space of the rig's node.</summary>
    public Vector2 RigPosition => ToRig.Translation;

    /// <summary>Setting it changes <see cref="Offset"/>, unless a parent is scaled to nothing.</summary>
    public Vector2 WorldPosition
    {
        get => ToWorld.Translation;
        set
        {
            var parentToWorld = Parent?.ToWorld ?? _pose.Rig.RootToNode * _pose.Rig.Node.LocalToWorld;
            if (Matrix3x2.Invert(parentToWorld, out var toParent))
                Offset = Vector2.Transform(value, toParent) - RestPosition;
        }
    }

    /// <summary>From the bone's space to that of the rig's node.</summary>
    public Matrix3x2 ToRig
    {
        get
        {
            _pose.Settle();
            return _toRoot * _pose.Rig.RootToNode;
        }
    }

    public Matrix3x2 ToWorld => ToRig * _pose.Rig.Node.LocalToWorld;

    private Vector2 RestPosition => _data.Pivot - (Parent?._data.Pivot ?? Vector2.Zero);

    private float this[BoneChannel channel]
    {
        get => _pose[_start + (int)channel];
        set => _pose[_start + (int)channel] = value;
    }

    public void Reset() => (Offset, Rotation, Scale) = (Vector2.Zero, 0, Vector2.One);

    public override string ToString() => Name;

    internal void Settle()
    {
        var right = Vector2.FromAngle(Rotation);
        _toRoot = Matrix3x2.Create(right * Scale.X, right.Perpendicular * Scale.Y, RestPosition + Offset);
        if (Parent is not null)
            _toRoot *= Parent._toRoot;
    }
}
