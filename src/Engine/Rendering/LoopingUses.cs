using System.Xml.Linq;

namespace Tamsel.Engine.Rendering;

/// <summary>
/// A <c>use</c> that shows, by way of what it shows, itself again: an element of its own group, or one whose parts lead
/// back to it through further uses. Drawn, it would be drawn within itself without end, so it is taken out.
/// </summary>
internal static class LoopingUses
{
    private const string UseName = "use";
    private const string HrefName = "href";
    private const string IdName = "id";

    /// <summary>Takes them out of the elements.</summary>
    /// <returns>The address that the first of them asked for; null if none did.</returns>
    public static string? TakeOut(XElement root)
    {
        var named = NamedElements(root);
        var looping = root.DescendantsAndSelf()
            .Where(element => element.Name.LocalName == UseName)
            .Where(use => LeadsBack(use, named))
            .ToList();
        var first = looping.Select(AddressOf).FirstOrDefault();
        foreach (var use in looping)
            use.Remove();
        return first;
    }

    // A name given twice may be taken for either of its elements, so a use is followed to each.
    private static ILookup<string, XElement> NamedElements(XElement root) =>
        root.DescendantsAndSelf()
            .Where(element => element.Attribute(IdName) is not null)
            .ToLookup(element => element.Attribute(IdName)!.Value, StringComparer.Ordinal);

    /// <summary>Does what the use shows, followed through every use within it, come to the use or to what holds it?</summary>
    private static bool LeadsBack(XElement use, ILookup<string, XElement> named)
    {
        var holders = use.AncestorsAndSelf().ToHashSet();
        var seen = new HashSet<XElement>();
        var next = new Stack<XElement>();
        foreach (var target in TargetsOf(use, named))
            next.Push(target);
        while (next.TryPop(out var shown))
        {
            if (holders.Contains(shown))
                return true;
            if (!seen.Add(shown))
                continue;
            foreach (var inner in shown.DescendantsAndSelf().Where(element => element.Name.LocalName == UseName))
            {
                if (holders.Contains(inner))
                    return true;
                foreach (var further in TargetsOf(inner, named))
                    next.Push(further);
            }
        }
        return false;
    }

    private static IEnumerable<XElement> TargetsOf(XElement use, ILookup<string, XElement> named) =>
        AddressOf(use) is ['#', .. var id] ? named[id] : [];

    private static string? AddressOf(XElement use) =>
        use.Attributes().FirstOrDefault(attribute => attribute.Name.LocalName == HrefName)?.Value.Trim();
}
