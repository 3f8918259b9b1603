using System.Runtime.InteropServices;

namespace Tamsel.Engine.Rendering;

/// <summary>A line through points, with round corners. Change the list at any time; the next frame shows it.</summary>
public sealed class LineRenderer : Renderer
{
    private const float MinTextureScale = 0.01f;

    private readonly Ribbon _ribbon = new();

    [Authored]
    public List<Vector2> Points { get; set; } = [];

    /// <summary>False if points and width are in the node's own space.</summary>
    [Authored]
    public bool InWorld { get; set; } = true;

    [Authored]
    public float Width { get; set; } = 0.1f;

    /// <summary>The width at the last point, if it differs.</summary>
    [Authored]
    public float? EndWidth { get; set; }

    [Authored]
    public bool RoundEnds { get; set; } = true;

    /// <summary>Spread over the line's length.</summary>
    [Authored]
    public Gradient? Gradient { get; set; }

    /// <summary>The colour at the first point, which turns into <see cref="EndColor"/> along the line, over the gradient.</summary>
    [Authored]
    public Color StartColor { get; set; } = Color.White;

    /// <summary>The colour at the last point.</summary>
    [Authored]
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Laid along the line from its left to its right edge.</summary>
    [Authored]
    public Sprite? Sprite { get; set; }

    /// <summary>The sprite keeps its proportions and repeats, instead of being stretched.</summary>
    [Authored]
    public bool Repeats { get; set; }

    /// <summary>A repeating sprite comes this many times more often along the line.</summary>
    [Authored]
    public float TextureScale { get; set; } = 1;

    /// <summary>While set, a repeating sprite fits this many whole times along the line, stretched a little to do so.</summary>
    public int? Repetitions { get; set; }

    public override Rect LocalBounds => InWorld ? Reach.Transformed(Node.WorldToLocal) : Reach;

    public override Rect Bounds => InWorld ? Reach : base.Bounds;

    internal override Vector2 PaintedSize => new(_ribbon.Length, Width);

    private Rect Reach => Around(Points).Grown(MathF.Max(Width, EndWidth ?? 0) / 2);

    internal override void Draw(Painter painter)
    {
        if (InWorld)
            painter.ToDevice = painter.WorldToDevice;

        _ribbon.Lay(CollectionsMarshal.AsSpan(Points), RoundEnds, MathF.Max(Width, EndWidth ?? 0) / 2);
        var repeatLength =
            !Repeats || Sprite is null ? 0
            : Repetitions is > 0 and var times ? _ribbon.Length / times
            : Width * Sprite.Size.X / Sprite.Size.Y / MathF.Max(TextureScale, MinTextureScale);
        App.Get<RibbonMesh>()
            .Draw(
                painter,
                _ribbon,
                new RibbonLook(Width, EndWidth ?? Width, Gradient, StartColor, EndColor, Sprite?.Texture, repeatLength)
            );
    }
}
