/*
 * Steps the solver's world and keeps it in line with the engine's bodies and colliders. Advance
 * first has Load give each body a carrier and mirror the solid colliders as fixtures, then steps,
 * unloads the carriers and raises the hits noted during the step. Bodies come and go through Add
 * and Remove, while colliders are picked up from the shared list at each step. Solver objects are
 * made only in Load, so a body that was added but not yet stepped has none.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Tamsel.Engine.Physics;

/// <summary>
/// Moves the bodies. Nodes and components hold the truth: it is handed to the solver before each step and read back
/// after it, and while no body can move the solver hears of nothing.
/// </summary>
internal sealed class Simulation
{
    private const int VelocityIterations = 6;
    private const int PositionIterations = 3;

    // Gravity differs from body to body, so each carrier applies its own.
    private readonly World _world = new(Vector2.Zero.ToSolver());
    /// <summary>
    /// The carrier is null from Add until the next Load, which fills it in.
    /// </summary>
    private readonly OrderedDictionary<RigidBody, Carrier?> _bodies = [];
    private readonly Dictionary<Collider, Solid> _solids = [];
    private readonly List<(RigidBody Body, Collision Collision)> _hits = [];
    private readonly List<Collider> _colliders;
    private readonly LayerPairs _layers;

    public Simulation(List<Collider> colliders, LayerPairs layers)
    {
        (_colliders, _layers) = (colliders, layers);
        _world.ContactManager.BeginContact = NoteContact;
    }

    public void Add(RigidBody body) => _bodies.Add(body, null);

    public void Remove(RigidBody body)
    {
        if (!_bodies.Remove(body, out var carrier) || carrier is null)
            return;

        // Removing a collider takes its fixtures off this list, so the first entry is read anew
        // until none is left. The solver body has to go separately, as removing a collider leaves
        // the body of an owned carrier in place.
        while (carrier.Body.FixtureList is [var fixture, ..])
            Remove((Collider)fixture.Tag);
        _world.Remove(carrier.Body);
    }

    public void Remove(Collider collider)
    {
        if (!_solids.Remove(collider, out var solid))
            return;

        solid.Clear();
        // A carrier without an owner was made for this collider alone, so its solver body goes
        // too.
        if (solid.Carrier.Owner is null)
            _world.Remove(solid.Carrier.Body);
    }

    public void Advance(float seconds)
    {
        if (seconds <= 0 || !CanAnyMove())
            return;

        Load(seconds);
        var iterations = new SolverIterations
        {
            VelocityIterations = VelocityIterations,
            PositionIterations = PositionIterations,
            TOIVelocityIterations = VelocityIterations,
            TOIPositionIterations = PositionIterations,
        };
        _world.Step(seconds, ref iterations);
        _world.ClearForces();
        // Load has given each body a carrier by now. Those of colliders without a body are not in
        // this list and are not read back.
        foreach (var (_, carrier) in _bodies)
            carrier!.Unload();
        ReportHits();
    }

    private bool CanAnyMove()
    {
        foreach (var (body, _) in _bodies)
        {
            if (body.CanMove)
                return true;
        }
        return false;
    }

    private void Load(float seconds)
    {
        // The order matters: Mirror looks up the carriers and measures shapes in their frames, so
        // they must exist and have followed their nodes first. Their own Load comes last, once the
        // fixtures are in place.
        for (var i = 0; i < _bodies.Count; i++)
        {
            var (body, carrier) = _bodies.GetAt(i);
            if (carrier is null)
                _bodies.SetAt(i, carrier = new Carrier(_world, body.Node, body));
            carrier.Follow();
        }
        foreach (var collider in _colliders)
            Mirror(collider);
        foreach (var (_, carrier) in _bodies)
            carrier!.Load(seconds);
    }

    private void Mirror(Collider collider)
    {
        var owner = collider.Body;
        if (collider.IsTrigger || owner is { IsRunning: false })
        {
            Remove(collider);
            return;
        }

        // A running owner must have gone through Add, or this lookup throws.
        var carrier = owner is null ? null : _bodies[owner];
        // A solid is tied to one carrier for life, so a collider that gained, lost or changed its
        // body gets a new one.
        if (!_solids.TryGetValue(collider, out var solid) || solid.Carrier.Owner != owner || IsStale(solid, carrier))
        {
            Remove(collider);
            _solids[collider] = solid = new Solid(collider, carrier ?? new Carrier(_world, collider.Node, null));
        }
        // Load has already made the bodies' carriers follow; this one is in no list, and Refresh
        // is about to read its frame.
        if (owner is null)
            solid.Carrier.Follow();
        solid.Refresh(_layers);
    }

    /// <summary>A body that was disabled and enabled again has a new carrier.</summary>
    private static bool IsStale(Solid solid, Carrier? carrier) => carrier is not null && solid.Carrier != carrier;

    private bool NoteContact(Contact contact)
    {
        var (a, b) = ((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);
        NoteHit(a.Body, b, contact);
        NoteHit(b.Body, a, contact);
        // True lets the solver go on to resolve the contact.
        return true;
    }

    private void NoteHit(RigidBody? body, Collider other, Contact contact)
    {
        if (body is not { IsListenedTo: true })
            return;

        // A collider may be several fixtures, which all hit at once.
        foreach (var hit in _hits)
        {
            if (hit.Body == body && hit.Collision.Other == other)
                return;
        }
        contact.GetWorldManifold(out var normal, out _);
        // The speed along the normal alone, without spin: a relative velocity of (3, -4) against a
        // normal of (0, 1) gives 4.
        var closing = contact.FixtureA.Body.LinearVelocity - contact.FixtureB.Body.LinearVelocity;
        _hits.Add((body, new Collision(other, MathF.Abs(Vector2.Dot(closing.ToEngine(), normal.ToEngine())))));
    }

    private void ReportHits()
    {
        // Raised only after the step, as listeners may remove bodies, which the solver does not
        // allow while it steps. An earlier listener may have stopped a later body, hence the
        // check.
        foreach (var (body, collision) in _hits)
        {
            if (body.IsRunning)
                body.RaiseCollided(collision);
        }
        _hits.Clear();
    }
}
