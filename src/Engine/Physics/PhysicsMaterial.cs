namespace Tamsel.Engine.Physics;

/// <summary>A named surface: how much of its speed a body keeps from a hit, and how it grips.</summary>
public sealed record PhysicsMaterial(string Name, float Bounciness, float Friction);
