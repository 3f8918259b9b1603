using System.Xml.Linq;

namespace Tamsel.Engine.Rendering;

/// <summary>
/// An element at the top of an SVG file: its kind, such as <c>g</c> or <c>path</c>, its name, and whether it is hidden at
/// rest.
/// </summary>
internal readonly record struct TopElement(string Kind, string? Id, bool IsHidden)
{
    public static TopElement Of(XElement element) =>
        new(element.Name.LocalName, SvgFile.IdOf(element), (string?)element.Attribute("display") == "none");
}
