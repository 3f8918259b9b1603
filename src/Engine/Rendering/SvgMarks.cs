using System.Collections.Frozen;

namespace Tamsel.Engine.Rendering;

/// <summary>The kinds of SVG element that leave marks on the canvas.</summary>
internal static class SvgMarks
{
    /// <summary>The elements that draw a shape, their own or that of what they name.</summary>
    public static readonly FrozenSet<string> Shapes = new[]
    {
        "path",
        "rect",
        "circle",
        "ellipse",
        "line",
        "polyline",
        "polygon",
        "use",
    }.ToFrozenSet(StringComparer.Ordinal);

    /// <summary>All that draws: the shapes, letters and images.</summary>
    public static readonly FrozenSet<string> All = Shapes
        .Append("text")
        .Append("image")
        .ToFrozenSet(StringComparer.Ordinal);
}
