namespace Tamsel.Engine.Rendering;

/// <summary>
/// A texture with a size in the world and a pivot. Authored as a path, <c>bowl.svg#front</c>, or as a mapping of
/// <c>file</c> and any of <c>name</c>, <c>pivot</c>, <c>border</c> and <c>scale</c>.
/// </summary>
public sealed class Sprite(Texture texture) : IReadable<Sprite>, IShared
{
    public const float DefaultPixelsPerUnit = 100;

    public Texture Texture => texture;
    public string Name { get; set; } = texture.Name;
    public float PixelsPerUnit { get; init; } = DefaultPixelsPerUnit;

    /// <summary>As a share of the size, from the lower left corner.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The pixels at each side that keep their size when the sprite is sliced.</summary>
    public Edges Border { get; init; }

    public Vector2 PixelSize => texture.Size;

    /// <summary>In world units.</summary>
    public Vector2 Size => PixelSize / PixelsPerUnit;

    /// <summary>In world units around the pivot.</summary>
    public Rect Bounds => new(-Pivot * Size, (Vector2.One - Pivot) * Size);

    /// <summary>How much larger than plain it is drawn.</summary>
    public float DrawnScale => DefaultPixelsPerUnit / PixelsPerUnit;

    /// <summary>
    /// The same picture drawn so much larger, about the same pivot. A sliced one keeps its border in pixels, so its
    /// corners grow with the rest. Given a name, the copy goes by it.
    /// </summary>
    public Sprite Scaled(float scale, string? name = null) =>
        scale == 1 && (name is null || name == Name)
            ? this
            : new(texture)
            {
                Name = name ?? Name,
                Pivot = Pivot,
                Border = Border,
                PixelsPerUnit = PixelsPerUnit / scale,
            };

    public static Sprite Read(Entry entry, ContentReader reader)
    {
        var file = (entry as MapEntry)?["file"] ?? entry;
        var path = reader.ExistingPath(file);
        // The look-ahead of the load named it already, at the size that what shows it said.
        var texture = SvgTexture.Open(
            reader.Content.Library,
            path,
            file.Place,
            isShown: reader.ShowsPictures,
            isSizeKnown: false
        );
        reader.Content.Tally(texture);
        if (texture.Warning is { } warning)
            reader.Content.SayOnce(LogLevel.Warning, warning);
        if (entry is not MapEntry map)
            return reader.Content.Shared(path, () => new Sprite(texture));

        var options = reader.Fill(new Options(), map.Where(key => key != "file"));
        return new Sprite(texture)
        {
            Name = options.Name ?? texture.Name,
            Pivot = options.Pivot,
            Border = options.Border,
            PixelsPerUnit = DefaultPixelsPerUnit / options.Scale,
        };
    }

    public override string ToString() => Name;

    private sealed class Options
    {
        public string? Name { get; init; }
        public Vector2 Pivot { get; init; } = new(0.5f);
        public Edges Border { get; init; }
        public float Scale { get; init; } = 1;
    }
}
