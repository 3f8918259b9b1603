namespace Tamsel.Engine.Rendering;

/// <summary>Pictures packed together and found by their names.</summary>
public sealed class SpriteAtlas : DataAsset
{
    public List<Sprite> Sprites { get; init; } = [];

    public int SpriteCount => Sprites.Count;

    public Sprite? GetSprite(string name) => Sprites.Find(sprite => sprite.Name == name);
}
