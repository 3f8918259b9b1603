namespace Tamsel.Cooking.Session;

/// <summary>A layer or loose ingredient as it lay: its place and turn in the world, and its own scale.</summary>
public sealed record ResultDataItem(Sprite? Sprite, Vector3 Position, float Rotation, Vector2 Scale);
