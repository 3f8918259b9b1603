namespace Tamsel.Engine.Particles;

/// <summary>One particle, measured in the space that its emitter had when it was born.</summary>
internal struct Particle
{
    public Matrix3x2 BirthSpace;
    public Vector2 Position;
    public Vector2 Velocity;
    public Vector2 Down;
    public Sprite? Sprite;
    public Color Color;
    public float Size;
    public float Rotation;
    public float Spin;
    public float Age;
    public float Lifetime;

    /// <summary>From 0 to 1; keeps neighbours from swaying and tumbling in step.</summary>
    public float Phase;

    public readonly float Life => Age / Lifetime;

    public void Fly(float seconds, float gravity, float braking)
    {
        Age += seconds;
        Velocity = (Velocity + Down * (gravity * seconds)) * braking;
        Position += Velocity * seconds;
        Rotation += Spin * seconds;
    }
}
