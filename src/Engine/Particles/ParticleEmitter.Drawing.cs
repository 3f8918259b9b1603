/*
 * Draws the emitter's live particles and measures how far they reach. OwnPlacementOf turns a
 * particle's state into a matrix in the space it is measured in; PlacementOf carries that into the
 * node's space for Draw and LocalBounds, and WorldBoundsOf into the world for Bounds and for
 * ending particles outside Within. Nothing here changes a particle: size, sway and tumble are
 * worked out from its age and phase on each call, so bounds and picture agree.
 */
namespace Tamsel.Engine.Particles;

public sealed partial class ParticleEmitter
{
    private const float SwaysPerSecond = 0.5f;

    private readonly QuadBatch _batch = new();

    public override Rect LocalBounds
    {
        get
        {
            var toLocal = Node.WorldToLocal;
            Rect? bounds = null;
            foreach (ref readonly var particle in Particles)
            {
                var own = (particle.Sprite?.Bounds ?? default).Transformed(PlacementOf(particle, toLocal));
                bounds = bounds.Including(own);
            }
            return bounds ?? default;
        }
    }

    /// <summary>Round each particle as it lies in the world, so a turned emitter's bounds do not grow by its turn.</summary>
    public override Rect Bounds
    {
        get
        {
            Rect? bounds = null;
            foreach (ref readonly var particle in Particles)
            {
                var own = WorldBoundsOf(particle);
                bounds = bounds.Including(own);
            }
            return bounds ?? LocalBounds.Transformed(Node.LocalToWorld);
        }
    }

    // A material paints each picture by its own place, so particles that wear one are drawn one by one.
    internal override void Draw(Painter painter)
    {
        var toLocal = Node.WorldToLocal;
        foreach (ref readonly var particle in Particles)
        {
            if (particle.Sprite is not { } sprite)
                continue;

            var tint = particle.Color * (ColorOverLife?.Evaluate(particle.Life) ?? Color.White);
            if (Material is null)
                _batch.Add(painter, sprite.Texture, sprite.Bounds, PlacementOf(particle, toLocal), tint);
            else
                painter.DrawTexture(sprite.Texture, sprite.Bounds, PlacementOf(particle, toLocal), tint);
        }
        _batch.Draw(painter);
    }

    /// <summary>
    /// A cosine between 1 and -1, shifted by the particle's phase. At a phase of 0.25 and one turn
    /// a second it is 0 at birth and -1 a quarter of a second later.
    /// </summary>
    private static float Wave(in Particle particle, float perSecond) =>
        float.CosPi(2 * (particle.Phase + particle.Age * perSecond));

    private Rect WorldBoundsOf(in Particle particle)
    {
        var placement = OwnPlacementOf(particle);
        var toWorld = Space == ParticleSpace.World ? placement * particle.BirthSpace : placement * Node.LocalToWorld;
        return (particle.Sprite?.Bounds ?? default).Transformed(toWorld);
    }

    private Matrix3x2 PlacementOf(in Particle particle, in Matrix3x2 worldToLocal)
    {
        var placement = OwnPlacementOf(particle);
        // Matrices apply from left to right: birth space to world, then world to the node as it is
        // now, which cancels the node's movement since the birth.
        return Space == ParticleSpace.World ? placement * particle.BirthSpace * worldToLocal : placement;
    }

    /// <summary>In the space that the particle is measured in.</summary>
    private Matrix3x2 OwnPlacementOf(in Particle particle)
    {
        var size = particle.Size * (SizeOverLife?.Evaluate(particle.Life) ?? 1);
        var height = Tumble == 0 ? size : size * Wave(particle, Tumble);
        // Less the wave at birth, so that a particle starts exactly at its position, whatever its
        // phase.
        var drift = Sway * (Wave(particle, SwaysPerSecond) - Wave(particle, 0));
        var right = Vector2.FromAngle(particle.Rotation);
        return Matrix3x2.Create(
            right * size,
            right.Perpendicular * height,
            particle.Position + particle.Down.Perpendicular * drift
        );
    }
}
