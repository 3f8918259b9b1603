using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>
/// A counted reference to a shader or colour filter that lives for one draw. Unlike its managed wrapper it leaves no
/// garbage, so a tint or a material can change in every frame. The default is no effect.
/// </summary>
internal readonly unsafe struct Effect(nint handle) : IDisposable
{
    public nint Handle => handle;

    public static Effect Tint(Color color) => new(SkiaCalls.NewBlendFilter((uint)color.ToSkia(), SKBlendMode.Modulate));

    public static Effect White() => new(SkiaCalls.NewColorShader((uint)SKColors.White));

    /// <summary>A filter that runs one filter, which may be none, and then another.</summary>
    public static Effect Chain(Effect first, Effect second) =>
        new(SkiaCalls.NewComposedFilter(second.Handle, first.Handle));

    /// <summary>A shader that lays one shader over another.</summary>
    public static Effect Blend(Effect below, Effect above, SKBlendMode mode) =>
        new(SkiaCalls.NewBlendShader(mode, below.Handle, above.Handle));

    /// <summary>A shader that shows a texture from (0, 0) at its lower left to (1, 1) at its upper right.</summary>
    public static Effect Picture(Raster raster, Vector2 textureSize, SKSamplingOptions sampling, bool repeats)
    {
        var ((image, area), matrix) = (raster, ToShare(raster, textureSize));
        var isWhole = area.Contains(SKRect.Create(textureSize.X, textureSize.Y));
        var beyond = isWhole ? SKShaderTileMode.Clamp : SKShaderTileMode.Decal;
        var along = repeats ? SKShaderTileMode.Repeat : beyond;
        return new Effect(SkiaCalls.NewImageShader(image.Handle, along, beyond, &sampling, &matrix));
    }

    /// <summary>
    /// Like <see cref="Picture"/> but faster, for drawing only inside <paramref name="area"/>, the part of the texture
    /// that an image of <paramref name="size"/> pixels covers.
    /// </summary>
    public static Effect Patch(nint image, SKSizeI size, SKRect area, Vector2 textureSize)
    {
        const SKShaderTileMode Beyond = SKShaderTileMode.Clamp;
        var (matrix, sampling) = (ToShare(size, area, textureSize), new SKSamplingOptions(SKFilterMode.Linear));
        return new Effect(SkiaCalls.NewImageShader(image, Beyond, Beyond, &sampling, &matrix));
    }

    public void Dispose() => SkiaCalls.Release(handle);

    private static SKMatrix ToShare(Raster raster, Vector2 textureSize) =>
        ToShare(raster.Image.Info.Size, raster.Area, textureSize);

    private static SKMatrix ToShare(SKSizeI image, SKRect area, Vector2 textureSize)
    {
        var toShare =
            Matrix3x2.CreateScale(area.Width / image.Width, area.Height / image.Height)
            * Matrix3x2.CreateTranslation(area.Left, area.Top)
            * new Matrix3x2(1 / textureSize.X, 0, 0, -1 / textureSize.Y, 0, 1);
        return toShare.ToSkia();
    }
}
