using System.Collections.Frozen;

namespace Tamsel.Engine.Rigs;

/// <summary>The SVG that a rig is cut from: its groups, and how places in it become places in the rig.</summary>
internal sealed class RigPicture
{
    // The groups and the shapes at the top of the picture are its parts; letters and images are not.
    private static readonly FrozenSet<string> Shapes = SvgMarks.Shapes.Append("g").ToFrozenSet(StringComparer.Ordinal);

    private readonly Vector2 _frame;
    private readonly Vector2 _origin;

    /// <param name="origin">The point that lies on the rig's node; by default the middle of the frame.</param>
    public RigPicture(RawEntry? written, Vector2? origin)
    {
        if (written is not null)
            _frame = ReadParts(written);
        _origin = origin ?? _frame / 2;
    }

    /// <summary>The top-level groups in file order. A picture with none is one part, named after the file.</summary>
    public OrderedDictionary<string, (Sprite Sprite, bool IsHidden)> Parts { get; } = [];

    /// <summary>A movement in pixels with y down, in units with y up.</summary>
    public static Vector2 ToUnits(Vector2 pixels) => pixels * new Vector2(1, -1) / Sprite.DefaultPixelsPerUnit;

    public Vector2 ToRig(Vector2 point) => ToUnits(point - _origin);

    /// <summary>The middle of what a part draws, in the rig's space.</summary>
    public Vector2 MiddleOf(Sprite part) => ToRig(_frame / 2) + Attachment.InkOf(part).Center;

    /// <summary>A part of this frame, staying where it was drawn.</summary>
    public Attachment InPlace(string name, Sprite part, BoneData bone) =>
        new(name, part, Matrix3x2.CreateTranslation(ToRig(_frame / 2) - bone.Pivot));

    /// <summary>
    /// A group's name or a sprite's path, alone or as <c>file</c> with <c>at</c>, <c>scale</c> and <c>rotate</c>. Unless
    /// <c>at</c> says otherwise, a group of this frame stays in place and any other picture is centred on the bone.
    /// </summary>
    public Attachment ReadAttachment(string name, RawEntry written, BoneData bone)
    {
        var file = written["file"] ?? written;
        var isOwn = Parts.TryGetValue(file.Text, out var part);
        if (!isOwn && !SvgFile.IsSvg(file.Text))
            throw file.Fault($"The picture has no group '{file.Text}'.");

        var sprite = isOwn ? part.Sprite : file.As<Sprite>();
        var isGroup = isOwn || file.Text.Contains('#');
        var staysInPlace = isGroup && sprite.PixelSize == _frame;
        if (written.Entry is MapEntry)
            written.AllowOnly("file", "at", "scale", "rotate");
        else if (staysInPlace)
            return InPlace(name, sprite, bone);

        var at =
            written["at"] is { } point ? ToRig(point.As<Vector2>())
            : staysInPlace ? MiddleOf(sprite)
            : bone.Pivot;
        var placement =
            Matrix3x2.CreateTranslation(isGroup ? -Attachment.InkOf(sprite).Center : Vector2.Zero)
            * Matrix3x2.CreateScale(written["scale"]?.As<Vector2>() ?? Vector2.One)
            * Matrix3x2.CreateRotation(-float.DegreesToRadians(written["rotate"]?.As<float>() ?? 0))
            * Matrix3x2.CreateTranslation(at - bone.Pivot);
        return new Attachment(name, sprite, placement);
    }

    /// <summary>
    /// In a window, records the parts of a rig's picture, which need no app, so that loading the rig only measures
    /// them; meant for a pool thread. The workers, which begin the parts' pixels as they open, record them side by side.
    /// Without a window a part is recorded when it is first measured or drawn.
    /// </summary>
    /// <param name="held">
    /// The share of their size that the rig is shown at most, as a card shows a visitor, which its parts are made at as
    /// they first open; zero for one shown at the window's size, which also has those that a held rig opened first made.
    /// </param>
    public static void ReadAhead(ContentLibrary library, Entry written, float held)
    {
        if (RasterCache.Of(library).WindowDensity <= 0)
            return;

        var path = ContentPath.Resolve(written.AsText(), written.Place);
        var file = SvgFile.Open(library, ContentPath.Split(path).File);
        var parts = GroupsOf(file, path) is { } groups ? groups.Select(group => PartPath(path, group)) : [path];
        var textures = parts.Select(part => SvgTexture.Open(library, part, written.Place, held)).ToList();
        textures.ForEach(texture => _ = texture.Picture);
        if (held <= 0)
            textures.ForEach(texture => texture.MakeAheadUnheld());
    }

    private Vector2 ReadParts(RawEntry written)
    {
        var path = written.Loader.ExistingPath(written.Entry);
        var file = SvgFile.Open(written.Loader.Content.Library, ContentPath.Split(path).File);
        if (GroupsOf(file, path) is not { } groups)
        {
            var whole = written.As<Sprite>();
            Parts[ContentPath.Split(path).Part ?? whole.Name] = (whole, false);
            return whole.PixelSize;
        }

        foreach (var group in groups)
        {
            var id = group.Id ?? throw written.Fault($"{path} draws outside its named groups.");
            var sprite = written.Loader.Read<Sprite>(new ScalarEntry(written.Entry.Place, $"/{PartPath(path, group)}"));
            Parts[id] = (sprite, group.IsHidden);
        }

        // Only the groups are drawn, so the whole picture is not opened as a sprite, which would have its pixels made.
        return file.Size;
    }

    /// <summary>The top-level shapes of a picture that is cut into parts; null if it is shown whole.</summary>
    private static List<TopElement>? GroupsOf(SvgFile file, string path)
    {
        var shapes = file.Tops.Where(element => Shapes.Contains(element.Kind)).ToList();
        return path.Contains('#') || shapes.TrueForAll(shape => shape.Id is null) ? null : shapes;
    }

    private static string PartPath(string path, TopElement group) => $"{path}#{group.Id}";
}
