/*
 * Keeps one collider's fixtures on its carrier's solver body. Refresh runs before each step and
 * rebuilds them only if the collider's version or its placement relative to the carrier has
 * changed, so a collider that merely rides along with its body keeps its fixtures.
 */
using nkast.Aether.Physics2D.Dynamics;

namespace Tamsel.Engine.Physics;

/// <summary>The solver's fixtures for one collider, made anew when its shape changes in its carrier's frame.</summary>
internal sealed class Solid(Collider collider, Carrier carrier)
{
    // Above the rounding of a trip into the world and back.
    private const float UnnoticedShift = 0.001f;

    private readonly List<Fixture> _fixtures = [];
    private Matrix3x2 _placement;
    private int _version;

    public Carrier Carrier => carrier;

    public void Refresh(LayerPairs layers)
    {
        var placement = collider.Node.LocalToWorld * carrier.FromWorld;
        var shift = placement - _placement;
        // Sums the squared changes of all six matrix entries since the last rebuild, not the last
        // step, so a slow drift adds up until it counts. A slide of 0.0005 is ignored, one of
        // 0.002 rebuilds.
        var stray = shift.X.LengthSquared() + shift.Y.LengthSquared() + shift.Translation.LengthSquared();
        if (_version != collider.Version || stray > UnnoticedShift * UnnoticedShift)
        {
            (_placement, _version) = (placement, collider.Version);
            Rebuild();
        }

        // Set at each refresh, since a layer can change without a rebuild. Layer 3 becomes
        // category bit 8.
        var layer = collider.Node.Layer;
        foreach (var fixture in _fixtures)
        {
            fixture.CollisionCategories = (Category)(1 << layer);
            fixture.CollidesWith = (Category)layers.MetBy(layer).Bits;
        }
    }

    public void Clear()
    {
        foreach (var fixture in _fixtures)
            carrier.Body.Remove(fixture);
        _fixtures.Clear();
        carrier.NoteNewShape();
    }

    private void Rebuild()
    {
        Clear();
        foreach (var shape in SolverShapes.Of(collider.Figure, carrier.FromWorld))
        {
            // The tag leads the simulation from a fixture back to its collider. Friction and
            // bounce are read only here, so a change reaches the solver with the next rebuild.
            var fixture = carrier.Body.CreateFixture(shape);
            (fixture.Tag, fixture.Friction, fixture.Restitution) = (collider, collider.Friction, collider.Bounce);
            _fixtures.Add(fixture);
        }
    }
}
