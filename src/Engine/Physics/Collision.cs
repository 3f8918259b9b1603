namespace Tamsel.Engine.Physics;

/// <summary>The start of a contact: what was hit, and how fast the two were closing, in units a second.</summary>
public readonly record struct Collision(Collider Other, float Speed);
