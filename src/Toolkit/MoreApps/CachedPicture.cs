namespace Tamsel.Toolkit.MoreApps;

/// <summary>
/// Shows a picture from the shelf's cache on its node's image, no finer than the node's rectangle shows it, and owns the
/// texture.
/// </summary>
public sealed class CachedPicture : Component
{
    private PixelTexture? _texture;

    /// <summary>False, with nothing changed, if the cache has no such picture or the shelf no room for it.</summary>
    public bool TryShow(string? name)
    {
        if (ShelfPictures.Current.Read(name, ShownSize()) is not { } texture)
            return false;

        ShelfPictures.Current.Release(_texture);
        _texture = texture;
        Node.Require<Image>().Sprite = new Sprite(texture);
        return true;
    }

    protected override void OnDestroy() => ShelfPictures.Current.Release(_texture);

    /// <summary>A node without a rectangle of its own yet may show it as large as the screen.</summary>
    private Vector2 ShownSize() => Node.Get<UiRect>()?.Size is { X: > 0, Y: > 0 } size ? size : Screen.Size;
}
