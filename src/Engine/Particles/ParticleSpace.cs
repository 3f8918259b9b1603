namespace Tamsel.Engine.Particles;

public enum ParticleSpace
{
    /// <summary>Particles move, turn and scale with their emitter.</summary>
    Local,

    /// <summary>Particles are left behind when their emitter moves.</summary>
    World,
}
