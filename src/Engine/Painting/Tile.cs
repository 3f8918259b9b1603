using SkiaSharp;

namespace Tamsel.Engine.Painting;

/// <summary>A square of the paint on a picture. Only the tiles that a stroke changes go to the graphics card again.</summary>
/// <param name="picture">The size of the whole picture in texels.</param>
internal sealed class Tile(int left, int bottom, Vector2 picture) : IDisposable
{
    public const int Side = 128;

    // A tile also keeps its neighbours' nearest texels, so that filtering shows no seam.
    private const int Rim = 1;
    private const int Stride = Side + 2 * Rim;

    private static readonly SKImageInfo Format = new(Stride, Stride, SKColorType.Rgba8888, SKAlphaType.Premul);

    // The bitmap reads the texels where they lie; both are made once, and each image of them is a bare handle.
    private TexelBlock? _block;
    private SKBitmap? _bitmap;
    private bool _isBlank = true;
    private nint _image;
    private int _solidTexels;

    /// <summary>The part of the picture that this tile draws, from (0, 0) at the lower left to (1, 1).</summary>
    public SKRect Share { get; } =
        new Rect(
            new Vector2(left, bottom) / picture,
            Vector2.Min(new Vector2(left + Side, bottom + Side) / picture, Vector2.One)
        ).ToSkia();

    public bool IsBlank => _isBlank;

    /// <summary>Opaque white all over, so that it can be drawn without a stencil.</summary>
    public bool IsSolid => _solidTexels == Stride * Stride;

    private int Top => bottom + Side + Rim - 1;

    private TexelBlock Block => _block ??= new TexelBlock(Stride * Stride);

    /// <summary>A shader of the paint, in the space of <see cref="Share"/>.</summary>
    public Effect Paint()
    {
        if (_image == 0)
            _image = SkiaCalls.NewImage(BitmapOfTexels().Handle);
        var area = SKRect.Create(left - Rim, picture.Y - Top - 1, Stride, Stride);
        return Effect.Patch(_image, Format.Size, area, picture);
    }

    public void Apply(in Dab dab, Tally tally)
    {
        var min = Vector2.Max(dab.Bounds.Min, new Vector2(left - Rim, bottom - Rim));
        var max = Vector2.Min(dab.Bounds.Max, new Vector2(left + Side + Rim, Top + 1));
        var hasChanged = false;
        for (var y = (int)MathF.Floor(min.Y); y < max.Y; y++)
        {
            for (var x = (int)MathF.Floor(min.X); x < max.X; x++)
            {
                if (dab.StrengthAt(x, y) is > 0 and var strength)
                    hasChanged |= Stain(x, y, dab.Color, strength, tally);
            }
        }

        if (hasChanged)
            Forget();
    }

    /// <summary>Makes the texels now rather than at the first stroke that reaches the tile.</summary>
    public void MakeTexels() => _ = Block;

    /// <summary>Takes the paint off, and keeps the texels for the next.</summary>
    public void Clear()
    {
        _block?.Texels.Clear();
        (_isBlank, _solidTexels) = (true, 0);
        Forget();
    }

    public void Dispose()
    {
        Forget();
        _bitmap?.Dispose();
        _bitmap = null;
        _block?.Dispose();
        _block = null;
    }

    /// <summary>Lets go of the image, which is made again when next needed.</summary>
    private void Forget()
    {
        SkiaCalls.Release(_image);
        _image = 0;
    }

    private SKBitmap BitmapOfTexels()
    {
        if (_bitmap is null)
        {
            _bitmap = new SKBitmap();
            _bitmap.InstallPixels(Format, Block.Address, Format.RowBytes);
        }
        return _bitmap;
    }

    private int IndexOf(int x, int y) => (Top - y) * Stride + x - left + Rim;

    private bool Stain(int x, int y, Color color, float strength, Tally tally)
    {
        _isBlank = false;
        ref var texel = ref Block.Texels[IndexOf(x, y)];
        if (texel == Texel.Solid && color == Color.White)
            return false;

        var stained = texel.Under(color, strength);
        if (stained == texel)
            return false;

        _solidTexels += (stained == Texel.Solid ? 1 : 0) - (texel == Texel.Solid ? 1 : 0);
        texel = stained;
        if (texel.A >= Tally.Half)
            tally.Cover(x, y);
        return true;
    }
}
