namespace Tamsel.Toolkit.MoreApps;

/// <summary>
/// The shelf's pictures in memory. Each is decoded no finer than the window shows it, and all of them together hold at
/// most <see cref="MostBytes"/>: a picture for which less room is left is made smaller still, and one for which hardly
/// any is left is not shown. Twelve pictures of 8000 by 8000 pixels, a few hundred kilobytes each on the wire, held a
/// gigabyte when each was decoded whole.
/// </summary>
internal sealed class ShelfPictures
{
    private const long MostBytes = 48 << 20;
    private const int BytesPerPixel = 4;
    private const float SmallestSide = 16;

    private long _held;

    public static ShelfPictures Current => App.Current.Get<ShelfPictures>();

    /// <summary>Null if the cache has no such picture, or it is damaged or finds no room. Give it back to <see cref="Release"/>.</summary>
    /// <param name="name">The picture's name in the shelf's cache.</param>
    /// <param name="shown">Its size on the screen, in logical pixels.</param>
    public PixelTexture? Read(string? name, Vector2 shown)
    {
        var most = shown * App.Current.Get<Stage>().WindowDetail;
        var room = MathF.Max(0, (float)(MostBytes - _held) / BytesPerPixel);
        if (most.X * most.Y > room)
            most *= MathF.Sqrt(room / (most.X * most.Y));
        if (
            !(most.X >= SmallestSide && most.Y >= SmallestSide) || ShelfCache.ReadPicture(name, most) is not { } texture
        )
            return null;

        _held += BytesOf(texture);
        return texture;
    }

    /// <summary>Destroys the texture. Safe with none.</summary>
    public void Release(PixelTexture? texture)
    {
        if (texture is null)
            return;

        _held -= BytesOf(texture);
        texture.Destroy();
    }

    private static long BytesOf(PixelTexture texture) => (long)texture.Width * texture.Height * BytesPerPixel;
}
