namespace Tamsel.Engine.Rigs;

/// <summary>
/// What all rigs of one kind share: bones, slots, skins and animations over the named groups of an SVG. A rig file
/// speaks the SVG's language: pixels, y down, clockwise degrees.
/// </summary>
public sealed class RigData : DataAsset
{
    private const float DefaultMix = 0.15f;
    private const string AnimationsKey = "animations";
    internal const string PictureKey = "picture";

    [Authored]
    private RawEntry? _picture;

    [Authored]
    private Vector2? _origin;

    [Authored]
    private Dictionary<string, RawEntry> _bones = [];

    [Authored]
    private Dictionary<string, RawEntry> _slots = [];

    [Authored]
    private Dictionary<string, RawEntry> _skins = [];

    [Authored]
    private Dictionary<string, RawEntry> _animations = [];

    /// <summary>Pixels on the screen to one of the picture.</summary>
    public float Scale { get; init; } = 1;

    /// <summary>The seconds in which one animation gives way to the next, unless the caller says otherwise.</summary>
    public float Mix { get; init; } = DefaultMix;

    public IEnumerable<RigAnimation> Animations => AnimationsByName.Values;

    internal RigBuild Build { get; private set; } = new();
    internal Dictionary<string, Skin> Skins { get; } = [];

    private OrderedDictionary<string, RigAnimation> AnimationsByName { get; } = [];

    /// <summary>The pictures of its attachments and skins.</summary>
    internal IEnumerable<Texture> Pictures =>
        Build
            .Slots.SelectMany(slot => slot.Attachments.Values)
            .Concat(Skins.Values.SelectMany(skin => skin.Replacements.Values.OfType<Attachment>()))
            .Select(attachment => attachment.Sprite.Texture)
            .Distinct();

    public RigAnimation? FindAnimation(string? name) => AnimationsByName.GetValueOrDefault(name ?? "");

    public bool HasSkin(string? name) => Skins.ContainsKey(name ?? "");

    /// <summary>
    /// Reads the keys of a rig file's animations and records its picture's parts, which need no app, into the form
    /// that its loads share.
    /// </summary>
    internal static void ReadAhead(ContentLibrary library, Entry document, float held)
    {
        var map = document.AsMap();
        foreach (var pair in (map[AnimationsKey] as MapEntry)?.Pairs ?? [])
        {
            if (pair.Value is not NullEntry)
                WrittenAnimation.Of(library, pair.Value);
        }
        if (map[PictureKey] is ScalarEntry picture)
            RigPicture.ReadAhead(library, picture, held);
    }

    protected internal override void OnLoaded()
    {
        var picture = new RigPicture(_picture, _origin);
        Build = new BuildReader(picture, _bones).Read(_slots);
        foreach (var (name, skin) in _skins)
            Skins[name] = SkinReader.Read(skin, Build, picture);
        var binder = new AnimationReader(Build);
        foreach (var (name, animation) in _animations)
            AnimationsByName[name] = binder.Read(
                name,
                WrittenAnimation.Of(animation.Loader.Content.Library, animation.Entry)
            );
    }
}
