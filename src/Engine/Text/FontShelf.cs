using SkiaSharp;

namespace Tamsel.Engine.Text;

/// <summary>The system's fonts that an app has opened, and which of them draws a character.</summary>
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

    private readonly Dictionary<(string Family, bool IsBold), Typeface?> _byFamily = [];
    private readonly Dictionary<(int Character, bool IsBold, string Language), Typeface> _byCharacter = [];

    public string Language { get; set; } = "en";

    /// <summary>Null if the system lacks the family.</summary>
    public Typeface? Open(string family, bool isBold)
    {
        if (!_byFamily.TryGetValue((family, isBold), out var face))
            _byFamily[(family, isBold)] = face = Typeface.Open(family, isBold);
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

    private static IEnumerable<string> FamiliesFor(int character, bool isBold, string language)
    {
        // The few Greek letters of a Latin face are meant for formulas, and would stand out in a word.
        var isGreek = character is >= 'Ͱ' and <= 'Ͽ';
        foreach (var family in isGreek ? Fallbacks : (isBold ? RoundedBold : Rounded).Concat(Fallbacks))
            yield return family;
        yield return $"Noto Sans CJK {Languages.HanRegion(language)}";
        if (SKFontManager.Default.MatchCharacter(null, [language], character) is { } suggested)
            yield return suggested.FamilyName;
    }

    private Typeface Search(int character, bool isBold, string language)
    {
        var faces = FamiliesFor(character, isBold, language).Select(family => Open(family, isBold)).OfType<Typeface>();
        return faces.FirstOrDefault(face => face.Has(character))
            ?? faces.FirstOrDefault()
            ?? throw new InvalidOperationException("The system has no font to draw text with.");
    }
}
