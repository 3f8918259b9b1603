using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>An SVG file or one part of it. It belongs to the content library and is never destroyed.</summary>
internal sealed class SvgTexture : Texture
{
    private readonly Lazy<SKPicture> _picture;
    private readonly Lazy<Raster?> _raster;

    private SvgTexture(string name, SvgFile file, string? part)
        : base(name, file.Size)
    {
        _picture = new(() => file.Record(part));
        _raster = new(Rasterise);
    }

    public SKPicture Picture => _picture.Value;

    /// <summary>The texture of "bowl.svg" is named "bowl", that of "bowl.svg#front" is named "bowl-front".</summary>
    public static SvgTexture Open(ContentLibrary library, string path, Place from)
    {
        var (name, part) = ContentPath.Split(path);
        var file = SvgFile.IsSvg(name) ? SvgFile.Open(library, name) : throw from.Fault($"'{name}' is no SVG file.");
        if (part is not null && !file.Parts.Contains(part))
            throw from.Fault($"{name} has no part '{part}'.");

        var stem = ContentPath.Stem(name);
        return library.Parsed(path, () => new SvgTexture(part is null ? stem : $"{stem}-{part}", file, part));
    }

    internal override Raster? RasterAt(float scale) => _raster.Value;

    internal override void Perish() { }

    private Raster? Rasterise()
    {
        var area = SKRectI.Ceiling(Picture.CullRect, outwards: true);
        if (area.Width <= 0 || area.Height <= 0)
            return null;

        using var surface = SKSurface.Create(new SKImageInfo(area.Width, area.Height));
        surface.Canvas.Translate(-area.Left, -area.Top);
        surface.Canvas.DrawPicture(Picture);
        return new Raster(surface.Snapshot(), area);
    }
}
