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

    /// <summary>
    /// The pictures that only slots show which rest clear in <paramref name="skin"/>, and whose alpha no animation keys.
    /// </summary>
    internal HashSet<Texture> PicturesOfClearSlots(Skin? skin)
    {
        var keyed = Animations
            .SelectMany(static animation => animation.Numbers)
            .Select(static numbers => numbers.Channel)
            .ToHashSet();
        var (clear, seen) = (new HashSet<Texture>(), new HashSet<Texture>());
        foreach (var (index, slot) in Build.Slots.Index())
        {
            var rest = skin?.Colors.GetValueOrDefault(slot, slot.Color) ?? slot.Color;
            var isClear = rest.A <= 0 && !keyed.Contains(Build.StartOfSlot(index) + (int)SlotChannel.Alpha);
            (isClear ? clear : seen).UnionWith(PicturesOf(slot));
        }
        clear.ExceptWith(seen);
        return clear;
    }

    public RigAnimation? FindAnimation(string? name) => AnimationsByName.GetValueOrDefault(name ?? "");

    public bool HasSkin(string? name) => Skins.ContainsKey(name ?? "");

    // What the slot's attachments show, and what any skin has in their place.
    private IEnumerable<Texture> PicturesOf(SlotData slot) =>
        slot
            .Attachments.Values.SelectMany(own =>
                Skins.Values.Select(skin => skin.Replacements.GetValueOrDefault(own)).Prepend(own)
            )
            .OfType<Attachment>()
            .Select(static attachment => attachment.Sprite.Texture);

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
