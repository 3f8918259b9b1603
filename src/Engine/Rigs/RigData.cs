namespace Tamsel.Engine.Rigs;

/// <summary>
/// What all rigs of one kind share: bones, slots, skins and animations over the named groups of an SVG. A rig file
/// speaks the SVG's language: pixels, y down, clockwise degrees.
/// </summary>
public sealed class RigData : DataAsset
{
    private const float DefaultMix = 0.15f;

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

    public RigAnimation? FindAnimation(string? name) => AnimationsByName.GetValueOrDefault(name ?? "");

    public bool HasSkin(string? name) => Skins.ContainsKey(name ?? "");

    protected internal override void OnLoaded()
    {
        var picture = new RigPicture(_picture, _origin);
        Build = new BuildReader(picture, _bones).Read(_slots);
        foreach (var (name, skin) in _skins)
            Skins[name] = SkinReader.Read(skin, Build, picture);
        foreach (var (name, animation) in _animations)
            AnimationsByName[name] = new AnimationReader(Build, animation).Read(name);
    }
}
