namespace Tamsel.Toolkit.Languages.FontsGeneration;

/// <summary>
/// A source of translations as the font tools read it: terms with one text a language column, the columns' languages,
/// and the fonts that it refers to.
/// </summary>
public interface ILanguageSource
{
    /// <summary>Each term's texts, one for each of <see cref="Languages"/>, in their order; empty where there is none.</summary>
    IReadOnlyDictionary<string, IReadOnlyList<string>> Terms { get; }

    /// <summary>The columns, enabled or not.</summary>
    IReadOnlyList<(string Name, string Code)> Languages { get; }

    IReadOnlyList<IFontAsset> ReferencedFonts { get; }

    bool ContainsTerm(string term) => Terms.ContainsKey(term);
}
