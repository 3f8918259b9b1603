using System.Xml.Linq;

namespace Tamsel.Engine.Rendering;

/// <summary>An element at the top of an SVG file: its kind, such as <c>g</c> or <c>path</c>, and its name.</summary>
internal readonly record struct TopElement(string Kind, string? Id, bool IsHidden)
{
    public static TopElement Of(XElement element) =>
        new(element.Name.LocalName, SvgFile.IdOf(element), (string?)element.Attribute("display") == "none");
}
