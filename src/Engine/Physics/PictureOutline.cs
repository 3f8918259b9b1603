using SkiaSharp;

namespace Tamsel.Engine.Physics;

/// <summary>
/// A picture that a collider is fitted round without its being drawn, as a dish's tap area is round the dough of its
/// form: the outline is traced from its drawing, and no pixels of it are made. Authored as its path, as a sprite is, and
/// laid as a sprite of it would be, a hundred pixels a unit round its middle.
/// </summary>
public sealed class PictureOutline : IReadable<PictureOutline>, IShared
{
    private readonly Lazy<SKPicture> _drawing;

    private PictureOutline(SvgFile file, string? part) =>
        (Size, _drawing) = (file.Size, new(() => file.Record(part).Picture));

    /// <summary>In the picture's own pixels.</summary>
    internal Vector2 Size { get; }

    internal SKPicture Drawing => _drawing.Value;

    public static PictureOutline Read(Entry entry, ContentReader reader)
    {
        var path = reader.ExistingPath(entry);
        var (name, part) = ContentPath.Split(path);
        if (!SvgFile.IsSvg(name))
            throw entry.Place.Fault($"'{name}' is no SVG file.");

        var file = SvgFile.Open(reader.Content.Library, name);
        if (part is not null && !file.Parts.Contains(part))
            throw entry.Place.Fault($"{name} has no part '{part}'.");
        return reader.Content.Shared($"{path}#outline", () => new PictureOutline(file, part));
    }

    /// <summary>From shares of the picture's size to its node's space.</summary>
    internal Matrix3x2 Placement
    {
        get
        {
            var size = Size / Sprite.DefaultPixelsPerUnit;
            return Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(-size / 2);
        }
    }
}
