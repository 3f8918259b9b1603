namespace Tamsel.Engine.Text;

/// <summary>
/// Text in any script, in its node's rectangle or, if that has no size, around the node. <see cref="Renderer.Color"/>
/// is that of the letters. It is laid out when something has changed and an answer or a picture is needed.
/// </summary>
public sealed partial class Label : Graphic, IPreferredSize
{
    private const float LeastFontSize = 0.001f;

    private ShapedText? _shaped;
    private TextLayout? _layout;

    /// <summary>May hold the tags b, u, br, color, size, alpha and link.</summary>
    [Authored]
    public string Text { get; set; } = "";

    /// <summary>In the node's units: pixels under a canvas, world units elsewhere.</summary>
    [Authored]
    public float FontSize
    {
        get;
        set => field = MathF.Max(value, LeastFontSize);
    } = 36;

    /// <summary>If set, the text shrinks as far as this to fit its rectangle without splitting a word.</summary>
    [Authored]
    public float? MinFontSize
    {
        get;
        set => field = value < LeastFontSize ? LeastFontSize : value;
    }

    [Authored]
    public bool Bold { get; set; }

    [Authored]
    public Anchor Align { get; set; } = Anchor.Center;

    /// <summary>Left and right change places for a paragraph that runs from right to left.</summary>
    [Authored]
    public bool MirrorsAlign { get; set; } = true;

    [Authored]
    public bool Wraps { get; set; } = true;

    /// <summary>A multiple of the usual distance between lines.</summary>
    [Authored]
    public float LineSpacing { get; set; } = 1;

    /// <summary>A family of the system's to try before the usual ones.</summary>
    [Authored]
    public string? Font { get; set; }

    /// <summary>In place of <see cref="Fonts.Language"/>.</summary>
    [Authored]
    public string? Language { get; set; }

    [Authored]
    public bool ReadsTags { get; set; } = true;

    /// <summary>The text is stored as it shows from left to right, so its right-to-left words are reversed.</summary>
    [Authored]
    public bool IsInVisualOrder { get; set; }

    /// <summary>The text without its tags.</summary>
    public string PlainText => Shaped.PlainText;

    public IReadOnlyList<TextLink> Links => Shaped.Links;
    public int LineCount => Layout.LineCount;

    /// <summary>The font size after fitting.</summary>
    public float ShownFontSize => Layout.FontSize;

    /// <summary>Around the lines, in the node's own space. They may reach beyond the rectangle.</summary>
    public Rect TextArea => Layout.Bounds;

    /// <summary>Without wrapping or fitting.</summary>
    public float PreferredWidth => Shaped.UnwrappedWidth * Scale;

    public float PreferredHeight
    {
        get
        {
            var width = Wraps && UiRect.Size.X > 0 ? UiRect.Size.X / Scale : float.PositiveInfinity;
            return ShapedText.HeightOf(Shaped.Break(width), LineSpacing) * Scale;
        }
    }

    /// <summary>Has a margin for outlines and for marks that stand above or below their line.</summary>
    public override Rect LocalBounds => TextArea.Grown(OutlineWidth + Thickening + ShownFontSize / 2);

    private float Scale => FontSize / Typeface.Em;

    private ShapedText Shaped
    {
        get
        {
            var shelf = App.Get<FontShelf>();
            var language = Language ?? shelf.Language;
            var source = new TextSource(Text, FontSize, Bold, Font, language, ReadsTags, IsInVisualOrder);
            return _shaped?.Source == source ? _shaped : _shaped = new ShapedText(source, shelf);
        }
    }

    private TextLayout Layout
    {
        get
        {
            var frame = new TextFrame(UiRect.Area, FontSize, MinFontSize, Wraps, LineSpacing, Align, MirrorsAlign);
            if (_layout?.Text == Shaped && _layout.Frame == frame)
                return _layout;

            _layout?.Dispose();
            return _layout = new TextLayout(Shaped, frame);
        }
    }

    /// <summary>The letters as they are laid out now: another whenever the text, its style or its frame changes.</summary>
    internal object LaidOut => Layout;

    /// <summary>Shapes and lays out the text now, also on an inactive node, so that the frame that shows it need not.</summary>
    public void LayOutAhead() => _ = Layout;

    /// <summary>Whether the text as it stands is laid out, so that showing it needs no more.</summary>
    internal bool IsLaidOut => _layout is { } layout && layout.Text == _shaped && _shaped.Source.Text == Text;

    /// <summary>The link under a point of the screen, such as a pointer's position.</summary>
    public TextLink? LinkAt(Vector2 screen)
    {
        var local = Node.ScreenToLocal(screen);
        var piece = Layout.Pieces.Find(piece => piece.Style.Link is not null && piece.Box.Contains(local));
        return piece?.Style.Link is { } link ? Links[link] : null;
    }

    /// <summary>Where a link begins to show, in the node's own space; null if no link has that id.</summary>
    public Rect? AreaOfLink(string id) =>
        Layout.Pieces.Find(piece => piece.Style.Link is { } link && Links[link].Id == id)?.Box;

    protected override void OnDestroy()
    {
        _layout?.Dispose();
        _bottomShade?.Shader.Dispose();
        (_layout, _bottomShade) = (null, null);
    }
}
