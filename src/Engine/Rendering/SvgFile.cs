using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg;
using Svg.Skia;

namespace Tamsel.Engine.Rendering;

/// <summary>
/// An SVG file: its frame, the names of its parts, and a drawing of the whole or of one part. A part is drawn from a
/// model of the whole file, which it has to itself meanwhile; parts drawn at once on several threads each take a model
/// of their own, and later parts take those again. Idle models are held weakly, for a game opens hundreds of files and
/// the models would hold ever more; a part first drawn after the collector took them makes one anew. For the same
/// reason the file keeps its markup as compact text, not as the tree that it was read into.
/// </summary>
internal sealed class SvgFile
{
    private const string DetailName = "data-detail";
    private const string FitName = "data-fit";
    private const string Covering = "cover";
    private const string Sliding = "slide";

    private readonly string _file;
    private readonly byte[] _markup;
    private readonly ConcurrentBag<WeakReference<SvgDocument>> _idle = [];
    private readonly Dictionary<string, float> _partDetails;
    private readonly HashSet<string> _blankParts;
    private readonly Dictionary<string, ScreenFit> _partFits;

    // Nothing that asks for more is left in the markup; were anything missed, the drawing still fetches nothing.
    static SvgFile()
    {
        SvgDocument.ResolveExternalImages = ExternalType.None;
        SvgDocument.ResolveExternalElements = ExternalType.None;
        SvgDocument.ResolveExternalXmlEntites = ExternalType.None;
    }

    private SvgFile(string file, XElement root)
    {
        _file = file;
        Warning = OutsideReferences.TakeOut(root) is { } asking
            ? $"{file} asks in {asking} for what lies outside the game's content, and is drawn without it."
            : null;
        _markup = Encoding.UTF8.GetBytes(root.ToString(SaveOptions.DisableFormatting));
        Size =
            ReadFrame(root) ?? throw new Place(file, 1).Fault("The picture needs a viewBox of \"0 0 width height\".");
        Detail = ReadDetail(root) ?? throw DetailFault(root);
        Fit = ReadFit(root);
        Parts = [.. root.Descendants().Select(IdOf).OfType<string>()];
        Tops = [.. root.Elements().Select(TopElement.Of)];
        _partDetails = ReadPartDetails(root);
        _blankParts = [.. root.Descendants().Where(IsBlank).Select(IdOf).OfType<string>()];
        _partFits = root.Descendants()
            .Select(element => (Id: IdOf(element), Fit: ReadFit(element)))
            .Where(part => part is { Id: not null, Fit: not ScreenFit.Free })
            .ToDictionary(part => part.Id!, part => part.Fit);
    }

    public Vector2 Size { get; }

    /// <summary>
    /// The share of the pixels that it is shown with that its own pixels are made with: less than 1 for a soft picture,
    /// such as a glow, that looks the same stretched.
    /// </summary>
    public float Detail { get; }

    /// <summary>
    /// Is the whole picture always laid to cover the screen, centred, as a backdrop is, or slid over it across its
    /// middle? Then only the part that a screen of the window's shape can show is given pixels.
    /// </summary>
    public ScreenFit Fit { get; }

    public HashSet<string> Parts { get; }

    /// <summary>
    /// How the whole picture is laid over the screen, or, for a part, how its group says that it is, drawn in its place
    /// in the frame as the frame would be? So is a band along an overlay's top, whose ends a narrower screen leaves
    /// out; not a part that may be shown further out than its place, as ice that overshoots as it grows in from a side.
    /// </summary>
    public ScreenFit FitIn(string? part) =>
        part is null ? Fit
        : _partFits.TryGetValue(part, out var fit) ? fit
        : ScreenFit.Free;

    /// <summary>What the game is to be told once of this file, if anything.</summary>
    public string? Warning { get; }

    /// <summary>The detail of the whole, or of a part whose group says its own.</summary>
    public float DetailOf(string? part) =>
        part is not null && _partDetails.TryGetValue(part, out var detail) ? detail : Detail;

    /// <summary>The elements at the top of the file, in its order.</summary>
    public IReadOnlyList<TopElement> Tops { get; }

    public static bool IsSvg(string path) => ContentPath.Split(path).File.EndsWith(".svg", StringComparison.Ordinal);

    public static SvgFile Open(ContentLibrary library, string file) =>
        library.Opened(file, () => new SvgFile(file, ReadTree(library, file)));

    /// <summary>The file's elements, read afresh with their lines, which the file itself does not keep.</summary>
    public static XElement ReadTree(ContentLibrary library, string file) => ParseXml(file, library.ReadBytes(file));

    /// <summary>
    /// Records the whole picture, or one part in its place in the frame, even a part hidden at rest. Its bounds are
    /// those of what shows: where a clip cuts what it draws, only what lies inside the clip. A part that draws nothing,
    /// as a rig's slot left empty, covers nothing: recorded through the model, its cull rectangle would be the whole
    /// frame, and each character's empty back got a clear frame of pixels.
    /// </summary>
    public SvgRecording Record(string? part)
    {
        if (part is not null && _blankParts.Contains(part))
            return new SvgRecording(Blank(), SKRect.Empty);

        var document = Borrow();
        var isolated = part is null ? null : new IsolatedPart(document, PartOf(document, part));
        try
        {
            using var svg = new SKSvg();
            var picture = svg.FromSvgDocument(document) ?? throw new Place(_file).Fault("The picture cannot be drawn.");
            var frame = SKRect.Create(Size.X, Size.Y);
            var whole = Bounded(picture, frame);
            var ink = whole.CullRect;
            if (svg.Model is not { } model || ShownBounds.Of(model, svg.SkiaModel, frame) is not { } clipped)
                return new SvgRecording(whole, ink);

            whole.Dispose();
            return new SvgRecording(Bounded(picture, SKRect.Intersect(ink, clipped)), ink);
        }
        finally
        {
            isolated?.Restore();
            _idle.Add(new WeakReference<SvgDocument>(document));
        }
    }

    // With a bounding tree the recording's cull rectangle shrinks to what was drawn inside the given one.
    private static SKPicture Bounded(SKPicture picture, SKRect within)
    {
        using var recorder = new SKPictureRecorder();
        picture.Playback(recorder.BeginRecording(within, useRTree: true));
        return recorder.EndRecording();
    }

    private static SKPicture Blank()
    {
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(SKRect.Empty);
        return recorder.EndRecording();
    }

    // A part that holds nothing of what leaves marks draws nothing.
    private static bool IsBlank(XElement element) =>
        !element.DescendantsAndSelf().Any(static inside => SvgMarks.All.Contains(inside.Name.LocalName));

    /// <summary>An idle model that the collector has not taken, or a new one.</summary>
    private SvgDocument Borrow()
    {
        while (_idle.TryTake(out var idle))
        {
            if (idle.TryGetTarget(out var document))
                return document;
        }
        return SvgDocument.FromSvg<SvgDocument>(Encoding.UTF8.GetString(_markup));
    }

    private SvgElement PartOf(SvgDocument document, string part) =>
        document.GetElementById(part) ?? throw new Place(_file).Fault($"The part '{part}' cannot be drawn.");

    internal static string? IdOf(XElement element) => (string?)element.Attribute("id");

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

    private static Vector2? ReadFrame(XElement root) =>
        ((string?)root.Attribute("viewBox"))?.Split(' ') is ["0", "0", var width, var height]
        && float.TryParse(width, CultureInfo.InvariantCulture, out var x)
        && float.TryParse(height, CultureInfo.InvariantCulture, out var y)
        && x > 0
        && y > 0
            ? new Vector2(x, y)
            : null;

    private Dictionary<string, float> ReadPartDetails(XElement root)
    {
        var details = new Dictionary<string, float>();
        foreach (var element in root.Descendants().Where(element => element.Attribute(DetailName) is not null))
        {
            if (IdOf(element) is { } part)
                details[part] = ReadDetail(element) ?? throw DetailFault(element);
        }
        return details;
    }

    private static float? ReadDetail(XElement element) =>
        (string?)element.Attribute(DetailName) is not { } written ? 1
        : float.TryParse(written, CultureInfo.InvariantCulture, out var detail) && detail is > 0 and <= 1 ? detail
        : null;

    private ScreenFit ReadFit(XElement element) =>
        (string?)element.Attribute(FitName) switch
        {
            null => ScreenFit.Free,
            Covering => ScreenFit.Cover,
            Sliding => ScreenFit.Slide,
            _ => throw new Place(_file, ((IXmlLineInfo)element).LineNumber).Fault(
                $"The picture's {FitName} can only be \"{Covering}\" or \"{Sliding}\"."
            ),
        };

    private ContentException DetailFault(XElement element) =>
        new Place(_file, ((IXmlLineInfo)element).LineNumber).Fault(
            $"The picture's {DetailName} must lie above 0 and up to 1."
        );
}
