/*
 * Checks how a label reads tags, breaks lines, orders words, picks fonts and fits its text. Each
 * test changes the one label in a 400 by 200 rectangle and reads the layout back, which follows
 * changes without a step. Links serve as probes: wrapping a word in one makes its place measurable
 * through AreaOfLink. Where only the look counts, Look draws the scene and returns the label's
 * pixels. At font size 40 a line is 50 high, which many expected numbers rest on.
 */
using Tamsel.Tests.Engine.UI;

namespace Tamsel.Tests.Engine.Text;

public sealed class LabelTests : IDisposable
{
    private readonly TestGame _game = UiScene.With("Words: { UiRect: { size: [400, 200] }, Label: { fontSize: 40 } }");

    private Label Label => _game.Find<Label>();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("a <b>b<u>c</b>d</u><br>e", "a bcd\ne")]
    [InlineData("1 < 2 <x> <color=nope>3 <size=0>", "1 < 2 <x> <color=nope>3 <size=0>")]
    [InlineData("</b><link=\"https://x.test/?a=b>c\"><alpha=#BB>go", "go")]
    [InlineData("", "")]
    public void Only_sound_tags_are_taken_out(string text, string shown)
    {
        Label.Text = text;
        Assert.Equal(shown, Label.PlainText);
    }

    [Theory]
    [InlineData("one two three", "one two", "three")]
    [InlineData("well-made", "well-m", "made")]
    [InlineData("あいう。えお", "あいう", "う。え")]
    [InlineData("あい「う」", "あい「", "「う」")]
    [InlineData("친구들과 함께해", "친구들과 함께", "함께해")]
    [InlineData("อาหารเด็ก", "อาหารเด็", "เด็ก")]
    public void A_line_ends_where_the_script_allows(string text, string fitting, string second)
    {
        Label.Text = fitting;
        // The width is measured from the part that should just fit, with 1 to spare for rounding,
        // so the test doesn't depend on a font's exact widths.
        Label.UiRect.Size = new Vector2(Label.PreferredWidth + 1, 200);
        // An ordinal search compares plain characters, whereas a cultural one may treat marks and
        // joined letters differently.
        var start = text.IndexOf(second, StringComparison.Ordinal);
        Label.Text = $"<link=a>{text[..start]}</link><link=b>{second}</link>{text[(start + second.Length)..]}";
        Label.Align = Anchor.TopLeft;

        var area = Label.AreaOfLink("b")!.Value;
        // The second part must begin at the left edge, with its top at 100 - 50 = 50, one line
        // below the top. For "well-made" the break falls after the hyphen though "well-m" would
        // fit, and "。" takes the letter before it along.
        Assert.Equal(Label.UiRect.Area.Min.X, area.Min.X, 0.01f);
        Assert.Equal(50, area.Max.Y, 0.01f);
    }

    [Theory]
    [InlineData("en", "שלום|12|ab|cd|עולם", "53421")]
    [InlineData("en", "go|שלום|עולם|now", "1324")]
    [InlineData("he", "Tamsel|שלום|50%", "321")]
    [InlineData("ar", "عمر|2.5|سنة", "321")]
    public void Words_of_both_directions_take_their_places(string language, string words, string order)
    {
        Fonts.Language = language;
        // On a single line the left edges alone give the order.
        Label.Wraps = false;
        // Each word becomes a link numbered by its place in the text, so sorting by position
        // spells the order seen. In "go שלום עולם now" the two Hebrew words swap, which gives
        // 1324.
        Label.Text = string.Join(' ', words.Split('|').Select((word, i) => $"<link={i + 1}>{word}</link>"));

        var shown = Label.Links.Select(link => link.Id).OrderBy(id => Label.AreaOfLink(id)!.Value.Min.X);
        Assert.Equal(order, string.Concat(shown));
    }

    [Fact]
    public void A_text_stored_reversed_looks_and_wraps_like_the_ordinary_one()
    {
        var ordinary = Look("בשלו 12 מנות עם Tamsel (לילדים) היום!");
        Label.IsInVisualOrder = true;

        Assert.Equal(ordinary, Look("!םויה (םידליל) Tamsel םע תונמ 12 ולשב"));
        // Makes sure that the text did wrap; on one line the comparison would say nothing about
        // where lines break.
        Assert.Equal(2, Label.LineCount);
    }

    [Fact]
    public void Every_script_has_a_font_and_han_forms_follow_the_language()
    {
        var shelf = _game.App.Get<FontShelf>();
        Assert.All("aőЖλبשकก骨あ한", letter => Assert.True(shelf.FaceFor(letter, isBold: false, "en").Has(letter)));

        Fonts.Language = "ja";
        var japanese = Look("骨直");
        Fonts.Language = "zh-CN";
        // The same two characters must be drawn differently, as Japanese and simplified Chinese
        // use different forms of them.
        Assert.NotEqual(japanese, Look("骨直"));
    }

    [Fact]
    public void Fitting_shrinks_just_enough_and_no_further_than_allowed()
    {
        (Label.Text, Label.FontSize, Label.MinFontSize) = ("Geburtstagskuchen", 90, 20);
        Assert.Equal(1, Label.LineCount);
        // The word fills the 400 almost entirely, so the size was not reduced further than needed.
        Assert.InRange(Label.TextArea.Width, 390, 401);

        Label.MinFontSize = 70;
        // At the smallest size allowed the word is still too wide, so it is broken inside instead.
        Assert.Equal((70, 2), (Label.ShownFontSize, Label.LineCount));
        Label.Text = "Pie";
        // The fitted size is worked out anew from FontSize; a short text gets the full size back.
        Assert.Equal(90, Label.ShownFontSize);
    }

    [Fact]
    public void A_fitter_gives_the_text_the_room_it_asks_for()
    {
        Label.Text = "Wash the tomatoes and slice them thinly";
        var fitter = Label.Node.GetOrAdd<SizeFitter>();
        fitter.FitsHeight = true;
        _game.Step();
        Assert.True(Label.LineCount > 1);
        Assert.Equal(50 * Label.LineCount, Label.UiRect.Size.Y, 0.01f);

        // With a free width the text no longer has to wrap, and the rectangle grows to hold it on
        // one line.
        fitter.FitsWidth = true;
        _game.Step();
        Assert.Equal(1, Label.LineCount);
    }

    [Fact]
    public void A_link_is_found_under_the_finger_on_each_of_its_lines()
    {
        (Label.Text, Label.Align) = ("See <link=\"terms\"><alpha=#BB>all<br><b>terms</b></link> now", Anchor.TopLeft);
        // The rectangle's top left corner. Heights of -25 and -75 from it are the middles of the
        // first and second lines.
        var corner = UiScene.Middle + new Vector2(-200, 100);

        Assert.Null(Label.LinkAt(corner + new Vector2(20, -25)));
        Assert.Equal(new TextLink("terms", "all\nterms"), Label.LinkAt(corner + new Vector2(100, -25)));
        Assert.Equal("terms", Label.LinkAt(corner + new Vector2(20, -75))?.Id);
        // On the second line the link ends with "terms", and this point lies beyond it in "now". A
        // single box around both lines would wrongly include it.
        Assert.Null(Label.LinkAt(corner + new Vector2(160, -75)));
    }

    [Fact]
    public void Letters_outline_and_tags_keep_their_own_colours()
    {
        (Label.FontSize, Label.Bold, Label.Color) = (150, true, new Color(1, 0, 0));
        (Label.OutlineWidth, Label.OutlineColor) = (8, new Color(0, 0, 1));

        // A superset is enough, because smoothed edges add blends of these colours to the picture.
        Assert.Superset(
            new HashSet<Color> { new(1, 0, 0), new(0, 1, 0), new(0, 0, 1) },
            Look("<color=#00FF00><link=a>H</link></color>H").ToHashSet()
        );
    }

    [Fact]
    public void An_unchanged_text_is_not_laid_out_again()
    {
        (Label.Text, Label.MinFontSize) = ("Wash the tomatoes and slice them thinly", 10);
        // Fetched once, so that the search behind the Label property stays out of the measurement.
        var label = Label;
        // The first read does the layout, including the search for a fitting size; only the
        // second, unchanged read is measured.
        var area = (label.TextArea, label.PreferredHeight);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = (label.TextArea, label.PreferredHeight);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(area, again);
    }

    private Color[] Look(string text)
    {
        Label.Text = text;
        var picture = _game.Picture(0.5f);
        // At half scale the rectangle covers 200 by 100 pixels, starting at (332, 220). They are
        // read row by row: i = 201 is column 1 of row 1.
        return [.. Enumerable.Range(0, 200 * 100).Select(i => picture.PixelAt(332 + i % 200, 220 + i / 200))];
    }
}
