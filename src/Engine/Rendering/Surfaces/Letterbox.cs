namespace Tamsel.Engine.Rendering;

/// <summary>Where the logical screen lies in a window: as large as fits, centred, on whole pixels.</summary>
public readonly struct Letterbox
{
    private readonly Vector2 _screen;

    public Letterbox(Vector2 screen, Vector2 window)
    {
        var scale = MathF.Min(window.X / screen.X, window.Y / screen.Y);
        var size = Vector2.Max(Vector2.Round(screen * scale), Vector2.One);
        var corner = Vector2.Round((window - size) / 2);
        (_screen, Area) = (screen, new Rect(corner, corner + size));
    }

    /// <summary>In the window's pixels, from its top left corner.</summary>
    public Rect Area { get; }

    /// <summary>The screen point under a point of the window; in the bars, the nearest one.</summary>
    public Vector2 ToScreen(Vector2 point)
    {
        var share = (Area.Clamp(point) - Area.Min) / Area.Size;
        return new Vector2(share.X, 1 - share.Y) * _screen;
    }
}
