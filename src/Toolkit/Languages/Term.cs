namespace Tamsel.Toolkit.Languages;

/// <summary>One text in every language that it has, by language code.</summary>
internal sealed class Term
{
    private const string VisualOrderKey = "visualOrder";

    private readonly Dictionary<string, Translation> _texts = [];

    /// <exception cref="ContentException">It is not a mapping of language codes to texts, English among them.</exception>
    public Term(Pair written)
    {
        (Name, Place) = (written.Key.Text, written.Key.Place);
        var map = written.Value.AsMap();
        var reversed = CodesIn(map[VisualOrderKey]).ToHashSet();
        foreach (var (code, text) in map.Where(key => key != VisualOrderKey).Pairs)
        {
            if (text.AsText().Length > 0)
                _texts[CodeIn(code)] = new Translation(text.AsText(), reversed.Contains(code.Text));
        }
        if (!_texts.ContainsKey(LanguageTable.English.Code))
            throw Place.Fault($"'{Name}' has no English text.");
    }

    private Term(Term whole, string code)
    {
        (Name, Place) = (whole.Name, whole.Place);
        _texts[code] = whole._texts[code];
    }

    public string Name { get; }
    public Place Place { get; }

    /// <summary>British English is written only where it differs, so it is never missed.</summary>
    public IEnumerable<string> MissingCodes =>
        LanguageTable
            .All.Where(language => language.Id != SupportedLanguage.EnglishUK && !_texts.ContainsKey(language.Code))
            .Select(language => language.Code);

    /// <summary>Null where the language has no text of its own.</summary>
    public Translation? Own(Language language) => _texts.TryGetValue(language.Code, out var text) ? text : null;

    /// <summary>The same term with its English text alone.</summary>
    public Term InEnglishOnly() => new(this, LanguageTable.English.Code);

    /// <summary>English stands in for a language that it lacks.</summary>
    public Translation In(Language language) =>
        _texts.TryGetValue(language.Code, out var text) ? text : _texts[LanguageTable.English.Code];

    private static IEnumerable<string> CodesIn(Entry? entry) =>
        entry switch
        {
            null => [],
            ListEntry list => list.Items.Select(CodeIn),
            _ => [CodeIn(entry)],
        };

    private static string CodeIn(Entry entry)
    {
        var code = entry.AsText();
        return LanguageTable.Find(code) switch
        {
            null => throw entry.Fault($"'{code}' is not the code of one of our languages."),
            var language when language.Code != code => throw entry.Fault($"Write '{language.Code}' for '{code}'."),
            _ => code,
        };
    }
}
