/*
 * Goes through each element of an SVG file and reports, at its line, a tag that is not allowed or
 * a reference to something that the picture does not hold.
 */
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Tamsel.Workbench.Checks;

/// <summary>Pictures are made of paths, shapes, clips, patterns and gradients, and refer only to themselves.</summary>
internal static partial class PictureRules
{
    /// <summary>
    /// Matched with case, as XML names are: clipPath passes, clippath does not.
    /// </summary>
    private static readonly HashSet<string> Allowed =
    [
        .. "svg g defs use title path rect circle ellipse line polyline polygon".Split(' '),
        .. "clipPath pattern linearGradient radialGradient stop".Split(' '),
    ];

    public static void Check(ContentCheck check, ContentLibrary library, string file)
    {
        var svg = SvgFile.Open(library, file);
        foreach (var element in SvgFile.ReadTree(library, file).DescendantsAndSelf())
            check.Report(new Place(file, ((IXmlLineInfo)element).LineNumber), FaultsOf(element, svg));
    }

    private static IEnumerable<string> FaultsOf(XElement element, SvgFile svg)
    {
        if (!Allowed.Contains(element.Name.LocalName))
            yield return $"A picture may not use <{element.Name.LocalName}>.";

        foreach (var attribute in element.Attributes())
        {
            // An href is taken whole, with or without a namespace prefix; otherwise url(#leaf)
            // gives "#leaf", and a value without url() gives an empty target, which passes.
            var target =
                attribute.Name.LocalName == "href" ? attribute.Value : Url().Match(attribute.Value).Groups[1].Value;
            // "#leaf" needs a part named leaf; "other.svg#leaf" fails for not beginning with #.
            if (target.Length > 0 && !(target[0] == '#' && svg.Parts.Contains(target[1..])))
                yield return $"'{target}' is not in this picture.";
        }
    }

    [GeneratedRegex(@"url\((.*?)\)")]
    private static partial Regex Url();
}
