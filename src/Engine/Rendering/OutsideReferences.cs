using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Tamsel.Engine.Rendering;

/// <summary>
/// What a picture asks for from beyond its own file: an image or an element by its address, a paint of another
/// document, a style sheet. A picture is made of its file alone, and a file that came from a server must not have the
/// game read the system's files or send requests, so these are taken out before the picture is drawn. What lies in the
/// file, an element named with <c>#</c> or data written out in the address, stays.
/// </summary>
internal static partial class OutsideReferences
{
    private const string Nothing = "none";

    /// <summary>Takes them out of the elements.</summary>
    /// <returns>The first element that asked for one, as it is written without its children; null if none did.</returns>
    public static string? TakeOut(XElement root)
    {
        string? first = null;
        foreach (var element in root.DescendantsAndSelf())
        {
            var asked = false;
            foreach (var attribute in element.Attributes().ToList())
                asked |= TakeOut(attribute);
            if (element.Name.LocalName == "style")
            {
                foreach (var text in element.Nodes().OfType<XText>())
                    asked |= TakeOut(text.Value, written => text.Value = written);
            }
            if (asked)
                first ??= $"<{LogText.Outside(element.Name.LocalName)}>";
        }
        return first;
    }

    private static bool TakeOut(XAttribute attribute)
    {
        if (attribute.Name.LocalName != "href")
            return TakeOut(attribute.Value, written => attribute.Value = written);
        if (IsWithin(attribute.Value))
            return false;

        attribute.Remove();
        return true;
    }

    private static bool TakeOut(string written, Action<string> rewrite)
    {
        var within = Import().Replace(OutsideUrl().Replace(written, Nothing), "");
        if (within == written)
            return false;

        rewrite(within);
        return true;
    }

    private static bool IsWithin(string address) =>
        address.TrimStart() is ['#', ..] || address.TrimStart().StartsWith("data:", StringComparison.OrdinalIgnoreCase);

    [GeneratedRegex("""url\((?>\s*['"]?\s*)(?!#|data:)[^)]*\)""", RegexOptions.IgnoreCase)]
    private static partial Regex OutsideUrl();

    [GeneratedRegex("@import[^;]*;?", RegexOptions.IgnoreCase)]
    private static partial Regex Import();
}
