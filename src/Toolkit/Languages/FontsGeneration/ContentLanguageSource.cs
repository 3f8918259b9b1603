namespace Tamsel.Toolkit.Languages.FontsGeneration;

/// <summary>
/// The texts of a content library as the font tools read them: every term, with one column for each language of the
/// table, in its order; a language that a term lacks has an empty text there.
/// </summary>
public sealed class ContentLanguageSource : ILanguageSource
{
    private ContentLanguageSource(
        IReadOnlyDictionary<string, IReadOnlyList<string>> terms,
        IReadOnlyList<IFontAsset> referencedFonts
    ) => (Terms, ReferencedFonts) = (terms, referencedFonts);

    public IReadOnlyDictionary<string, IReadOnlyList<string>> Terms { get; }

    public IReadOnlyList<(string Name, string Code)> Languages { get; } =
    [.. LanguageTable.All.Select(language => (language.Name, language.Code))];

    public IReadOnlyList<IFontAsset> ReferencedFonts { get; }

    /// <param name="fonts">Finds a font by its name; null where there is none.</param>
    public static ContentLanguageSource Of(ContentLibrary library, string fontTerm, Func<string, IFontAsset?> fonts)
    {
        var book = TermBook.Of(library);
        Dictionary<string, IReadOnlyList<string>> terms = [];
        foreach (var term in book.All)
            terms[term.Name] = [.. LanguageTable.All.Select(language => term.Own(language)?.Text ?? "")];

        var names = terms.GetValueOrDefault(fontTerm) ?? [];
        var referenced = names.Where(name => name.Length > 0).Distinct().Select(fonts).OfType<IFontAsset>();
        return new ContentLanguageSource(terms, [.. referenced]);
    }
}
