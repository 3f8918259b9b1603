namespace Tamsel.Engine.Particles;

/// <summary>Where around its emitter a particle is born.</summary>
public enum EmitterShape
{
    /// <summary>Anywhere within the radius; without a radius, at the emitter.</summary>
    Circle,

    /// <summary>At the radius.</summary>
    Ring,

    /// <summary>Anywhere in the box; a box without height is a line.</summary>
    Box,
}
