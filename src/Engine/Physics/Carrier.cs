using nkast.Aether.Physics2D.Dynamics;

namespace Tamsel.Engine.Physics;

/// <summary>The solver's body for a node: that of a rigid body, or a static one for a collider that has none.</summary>
internal sealed class Carrier(World world, Node node, RigidBody? owner)
{
    private (Vector2 Position, float Rotation)? _pose;
    private float _weighedAs;

    public Body Body { get; } = Wakeful(world.CreateBody());
    public RigidBody? Owner => owner;

    /// <summary>From the world into the solver body's frame, which turns with the node but does not scale.</summary>
    public Matrix3x2 FromWorld { get; private set; }

    public void NoteNewShape() => _weighedAs = 0;

    /// <summary>Takes the solver's body to wherever code has put the node.</summary>
    public void Follow()
    {
        var pose = (Position: node.XY, node.Rotation);
        var radians = float.DegreesToRadians(pose.Rotation);
        FromWorld = Matrix3x2.CreateTranslation(-pose.Position) * Matrix3x2.CreateRotation(-radians);
        if (_pose == pose)
            return;

        _pose = pose;
        var position = pose.Position.ToSolver();
        Body.SetTransformIgnoreContacts(ref position, radians);
    }

    /// <summary>Hands the owner's settings and motion to the solver, once the shapes are in place.</summary>
    public void Load(float seconds)
    {
        if (owner is null)
            return;

        Body.BodyType = owner.Kind switch
        {
            BodyKind.Dynamic => BodyType.Dynamic,
            BodyKind.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };
        Body.FixedRotation = owner.FixedRotation;
        (Body.LinearDamping, Body.AngularDamping) = (owner.Drag, owner.AngularDrag);
        Weigh(owner.Mass);

        var pull = owner.Force / owner.Mass - Vector2.UnitY * (RigidBody.Gravity * owner.GravityScale);
        Body.LinearVelocity = (owner.Velocity + (owner.Kind == BodyKind.Dynamic ? pull * seconds : default)).ToSolver();
        Body.AngularVelocity = owner.FixedRotation ? 0 : float.DegreesToRadians(owner.AngularVelocity);
        owner.ClearForces();
    }

    /// <summary>Brings the solver's result back to the owner and its node.</summary>
    public void Unload()
    {
        if (owner is not { CanMove: true })
            return;

        owner.Velocity = Body.LinearVelocity.ToEngine();
        owner.AngularVelocity = float.RadiansToDegrees(Body.AngularVelocity);
        node.XY = Body.Position.ToEngine();
        if (!owner.FixedRotation)
            node.Rotation = float.RadiansToDegrees(Body.Rotation);
        _pose = (node.XY, node.Rotation);
    }

    /// <summary>A sleeping body would not notice that code had taken its support away.</summary>
    private static Body Wakeful(Body body)
    {
        body.SleepingAllowed = false;
        return body;
    }

    /// <summary>Spreads the mass evenly over the shapes, so that the body turns as its outline suggests.</summary>
    private void Weigh(float mass)
    {
        if (_weighedAs == mass)
            return;

        _weighedAs = mass;
        var area = 0f;
        foreach (var fixture in Body.FixtureList)
            area += fixture.Shape.MassData.Area;
        foreach (var fixture in Body.FixtureList)
            fixture.Shape.Density = area > 0 ? mass / area : 1;
        Body.ResetMassData();
    }
}
