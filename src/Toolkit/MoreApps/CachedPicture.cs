namespace Tamsel.Toolkit.MoreApps;

/// <summary>Shows a picture from the shelf's cache on its node's image, and owns the texture.</summary>
public sealed class CachedPicture : Component
{
    private PixelTexture? _texture;

    /// <summary>False, with nothing changed, if the cache has no such picture.</summary>
    public bool TryShow(string? name)
    {
        if (ShelfCache.ReadPicture(name) is not { } texture)
            return false;

        _texture?.Destroy();
        _texture = texture;
        Node.Require<Image>().Sprite = new Sprite(texture);
        return true;
    }

    protected override void OnDestroy() => _texture?.Destroy();
}
