using SkiaSharp;

namespace Tamsel.Engine.Text;

/// <summary>
/// The fonts that an app has opened, and which of them draws a character. The game brings the fonts of its own
/// scripts in <c>content/fonts</c>, so that it looks the same on every system; Chinese, Japanese and Korean, whose fonts
/// are too large to bring, and any other character come from the system's.
/// </summary>
internal sealed class FontShelf : IDisposable
{
    // Quicksand's regular weight is too thin to read over pictures, and its medium weight is a family of its own.
    private static readonly string[] Rounded = ["Quicksand Medium", "Quicksand"];
    private static readonly string[] RoundedBold = ["Quicksand", "Arial Rounded MT Bold"];
    private static readonly string[] Fallbacks =
    [
        "Noto Sans",
        "Noto Sans Arabic",
        "Noto Sans Hebrew",
        "Noto Sans Devanagari",
        "Noto Sans Thai",
    ];

    // The files of the families that come with the game, by family: its regular weight and its bold.
    private static readonly Dictionary<string, (string Regular, string Bold)> Brought = new()
    {
        ["Quicksand Medium"] = ("Quicksand-Medium.ttf", "Quicksand-Bold.ttf"),
        ["Quicksand"] = ("Quicksand-Medium.ttf", "Quicksand-Bold.ttf"),
        ["Noto Sans"] = ("NotoSans-Regular.ttf", "NotoSans-Bold.ttf"),
        ["Noto Sans Arabic"] = ("NotoSansArabic-Regular.ttf", "NotoSansArabic-Bold.ttf"),
        ["Noto Sans Hebrew"] = ("NotoSansHebrew-Regular.ttf", "NotoSansHebrew-Bold.ttf"),
        ["Noto Sans Devanagari"] = ("NotoSansDevanagari-Regular.ttf", "NotoSansDevanagari-Bold.ttf"),
        ["Noto Sans Thai"] = ("NotoSansThai-Regular.ttf", "NotoSansThai-Bold.ttf"),
    };

    private const string FontFolder = "fonts/";

    private readonly ContentLibrary _content;
    private readonly Dictionary<(string Family, bool IsBold), Typeface?> _byFamily = [];
    private readonly Dictionary<(int Character, bool IsBold, string Language), Typeface> _byCharacter = [];
    private readonly HashSet<string> _missed = [];

    public FontShelf()
        : this(App.Current.Content.Library) { }

    private FontShelf(ContentLibrary content) => _content = content;

    public string Language { get; set; } = "en";

    /// <summary>Null if neither the game nor the system has the family.</summary>
    public Typeface? Open(string family, bool isBold)
    {
        if (!_byFamily.TryGetValue((family, isBold), out var face))
            _byFamily[(family, isBold)] = face = OpenBrought(family, isBold) ?? Typeface.Open(family, isBold);
        return face;
    }

    /// <summary>The first face that has the character; failing that, one that draws a box for it.</summary>
    public Typeface FaceFor(int character, bool isBold, string language)
    {
        if (!_byCharacter.TryGetValue((character, isBold, language), out var face))
            _byCharacter[(character, isBold, language)] = face = Search(character, isBold, language);
        return face;
    }

    public void Dispose()
    {
        foreach (var face in _byFamily.Values)
            face?.Dispose();
    }

    private Typeface? OpenBrought(string family, bool isBold) =>
        Brought.TryGetValue(family, out var files)
        && _content.Locate(FontFolder + (isBold ? files.Bold : files.Regular)) is { } path
            ? Typeface.FromFile(path)
            : null;

    private static IEnumerable<string> FamiliesFor(int character, bool isBold)
    {
        // The few Greek letters of a Latin face are meant for formulas, and would stand out in a word.
        var isGreek = character is >= 'Ͱ' and <= 'Ͽ';
        return isGreek ? Fallbacks : (isBold ? RoundedBold : Rounded).Concat(Fallbacks);
    }

    private Typeface Search(int character, bool isBold, string language)
    {
        var faces = FamiliesFor(character, isBold).Select(family => Open(family, isBold)).OfType<Typeface>();
        return faces.FirstOrDefault(face => face.Has(character))
            ?? FromSystem(character, isBold, language)
            ?? faces.FirstOrDefault()
            ?? Typeface.SystemDefault()
            ?? throw new InvalidOperationException("Neither the game nor the system has a font to draw text with.");
    }

    /// <summary>The system's face for the language's Han characters, or any that it suggests; says once what it lacks.</summary>
    private Typeface? FromSystem(int character, bool isBold, string language)
    {
        var han = $"Noto Sans CJK {Languages.HanRegion(language)}";
        var face = Open(han, isBold);
        if (face?.Has(character) == true)
            return face;
        if (face is null && IsEastAsian(character) && _missed.Add(han))
            Log.Warning($"The system has no font {han}, so such text falls back to another font.");

        return SKFontManager.Default.MatchCharacter(null, [language], character) is { } suggested
            ? Open(suggested.FamilyName, isBold)
            : null;
    }

    // Han, kana and Hangul, with their punctuation and full-width forms: what the families above have none of.
    private static bool IsEastAsian(int character) =>
        character
            is >= 0x1100
                and <= 0x11FF
                or >= 0x2E80
                and <= 0x9FFF
                or >= 0xAC00
                and <= 0xD7AF
                or >= 0xF900
                and <= 0xFAFF
                or >= 0xFF00
                and <= 0xFFEF
                or >= 0x20000
                and <= 0x3FFFF;
}
