namespace Tamsel.Engine.UI;

/// <summary>A radius for each corner. Authored as one number, or as four clockwise from the top left.</summary>
public readonly record struct Corners(float TopLeft, float TopRight, float BottomRight, float BottomLeft)
    : IReadable<Corners>
{
    public Corners(float all)
        : this(all, all, all, all) { }

    public static Corners Read(Entry entry, ContentReader reader) =>
        reader.Read<List<float>>(entry) switch
        {
            [var all] => new Corners(all),
            [var a, var b, var c, var d] => new Corners(a, b, c, d),
            _ => throw entry.Fault("Expected one radius or four."),
        };
}
