using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tamsel.Engine.Rendering;

/// <summary>An SVG file: its frame, the names of its parts, and a drawing of the whole or of one part.</summary>
internal sealed class SvgFile
{
    private readonly string _file;
    private readonly XElement _root;

    private SvgFile(string file, XElement root)
    {
        (_file, _root) = (file, root);
        Size = ReadFrame() ?? throw new Place(file, 1).Fault("The picture needs a viewBox of \"0 0 width height\".");
        Parts = [.. root.Descendants().Select(IdOf).OfType<string>()];
    }

    public Vector2 Size { get; }
    public HashSet<string> Parts { get; }

    /// <summary>For reading only.</summary>
    public XElement Root => _root;

    public static bool IsSvg(string path) => ContentPath.Split(path).File.EndsWith(".svg", StringComparison.Ordinal);

    public static SvgFile Open(ContentLibrary library, string file) =>
        library.Parsed(file, () => new SvgFile(file, ParseXml(file, library.ReadBytes(file))));

    /// <summary>Records the whole picture, or one part in its place in the frame, even a part hidden at rest.</summary>
    public SKPicture Record(string? part)
    {
        var root = new XElement(_root);
        if (part is not null)
            Isolate(root, root.Descendants().First(element => IdOf(element) == part));

        using var svg = new SKSvg();
        using var recorder = new SKPictureRecorder();
        var picture = svg.FromSvg(root.ToString(SaveOptions.DisableFormatting));

        // With a bounding tree the recording's cull rectangle shrinks to what was drawn.
        var canvas = recorder.BeginRecording(SKRect.Create(Size.X, Size.Y), useRTree: true);
        (picture ?? throw new Place(_file).Fault("The picture cannot be drawn.")).Playback(canvas);
        return recorder.EndRecording();
    }

    private static string? IdOf(XElement element) => (string?)element.Attribute("id");

    // Everything beside the part moves into <defs>, where it is not drawn but can still be referred to.
    private static void Isolate(XElement root, XElement part)
    {
        var line = part.AncestorsAndSelf().ToList();
        var others = line.Skip(1).SelectMany(ancestor => ancestor.Elements()).Except(line).ToList();
        others.Remove();
        root.AddFirst(new XElement(root.Name.Namespace + "defs", others));
        line.Attributes("display").Remove();
    }

    private static XElement ParseXml(string file, byte[] bytes)
    {
        try
        {
            return XElement.Load(new MemoryStream(bytes), LoadOptions.SetLineInfo);
        }
        catch (XmlException exception)
        {
            throw new Place(file, exception.LineNumber).Fault(exception.Message);
        }
    }

    private Vector2? ReadFrame() =>
        ((string?)_root.Attribute("viewBox"))?.Split(' ') is ["0", "0", var width, var height]
        && float.TryParse(width, CultureInfo.InvariantCulture, out var x)
        && float.TryParse(height, CultureInfo.InvariantCulture, out var y)
        && x > 0
        && y > 0
            ? new Vector2(x, y)
            : null;
}
