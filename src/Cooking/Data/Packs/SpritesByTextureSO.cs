namespace Tamsel.Cooking.Data;

/// <summary>The sprites cut from each texture, listed for whoever authors a restaurant's pictures.</summary>
public sealed class SpritesByTextureSO : DataAsset
{
    [Authored]
    private List<TextureSpriteListPair> _textureSpritePairs = [];

    public IReadOnlyList<TextureSpriteListPair> TextureSpritePairs => _textureSpritePairs;

    /// <summary>Lists the map afresh: one pair for each texture, named after it, with a copy of its sprites.</summary>
    public void SetFromDictionary(IReadOnlyDictionary<Texture, List<Sprite>> spritesByTexture)
    {
        _textureSpritePairs.Clear();
        foreach (var (texture, sprites) in spritesByTexture)
            _textureSpritePairs.Add(new TextureSpriteListPair { TextureName = texture.Name, Sprites = [.. sprites] });
    }
}

/// <summary>A texture's name and the sprites cut from it.</summary>
public sealed class TextureSpriteListPair
{
    public string TextureName { get; set; } = "";
    public List<Sprite> Sprites { get; set; } = [];
}
