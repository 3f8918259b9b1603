namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>
/// The ends of each drawn row of a picture's pixels, read once, as corners of those pixels in units from its pivot. A
/// row is lowest at one of its ends however the picture is turned, so they tell where it stands.
/// </summary>
internal sealed class DrawnOutline
{
    private readonly List<Vector2> _corners = [];

    public DrawnOutline(Sprite sprite)
    {
        var (texture, bounds) = (sprite.Texture, sprite.Bounds);
        var alpha = texture.ReadAlpha();
        for (var y = 0; y < texture.Height; y++)
        {
            var row = alpha.AsSpan(y * texture.Width, texture.Width);
            if (row.IndexOfAnyExcept((byte)0) is not (>= 0 and var first))
                continue;

            var end = row.LastIndexOfAnyExcept((byte)0) + 1;
            foreach (var x in (ReadOnlySpan<int>)[first, end])
                _corners.AddRange(
                    bounds.At(new Vector2(x, y) / sprite.PixelSize),
                    bounds.At(new Vector2(x, y + 1) / sprite.PixelSize)
                );
        }
        if (_corners.Count == 0)
            _corners.AddRange(bounds.Min, bounds.Max);
        Bounds = new Rect(_corners.Aggregate(Vector2.Min), _corners.Aggregate(Vector2.Max));
    }

    /// <summary>Around what the picture shows, without its empty frame.</summary>
    public Rect Bounds { get; }

    /// <summary>How far the lowest drawn point lies below the pivot once the picture is turned so many degrees.</summary>
    public float DepthTurned(float degrees) => -_corners.Min(corner => corner.Rotated(degrees).Y);
}
