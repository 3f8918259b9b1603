namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>The pictures of the grated pieces, and the tint that they are drawn in.</summary>
public sealed class GraterPileSpriteHolder : Component
{
    [Authored]
    public List<Sprite> Sprites { get; set; } = [];

    [Authored]
    public Color ParticleColor { get; set; } = Color.White;
}
