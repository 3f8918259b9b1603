namespace Tamsel.Engine.Physics;

public enum BodyKind
{
    /// <summary>Moved by gravity, forces and whatever it hits.</summary>
    Dynamic,

    /// <summary>Moved only by its own velocity and by code; it pushes dynamic bodies aside.</summary>
    Kinematic,

    /// <summary>Moved only by code.</summary>
    Static,
}
