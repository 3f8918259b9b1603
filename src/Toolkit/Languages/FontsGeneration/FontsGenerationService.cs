namespace Tamsel.Toolkit.Languages.FontsGeneration;

/// <summary>
/// For authors: finds which font each language is drawn in, from a term whose text in each language names a font, and
/// refills every static font with exactly the characters that its languages' texts use, and the usual symbols. Fonts
/// that fill themselves as they draw are left alone.
/// </summary>
public sealed class FontsGenerationService
{
    public const string DefaultRequiredSymbols =
        "@!#$%^&*(){}[]_+,-./0123456789;?ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";

    private readonly bool _isCaseSensitive;
    private readonly string _requiredSymbols;
    private readonly string _termName;
    private readonly IReadOnlyList<ILanguageSource> _languageAssets;

    /// <param name="termName">The font term: its text in each language is the name of that language's font.</param>
    public FontsGenerationService(
        string termName,
        IReadOnlyList<ILanguageSource> languageAssets,
        bool isCaseSensitive = false,
        string requiredSymbols = DefaultRequiredSymbols
    ) =>
        (_termName, _languageAssets, _isCaseSensitive, _requiredSymbols) = (
            termName,
            languageAssets,
            isCaseSensitive,
            requiredSymbols
        );

    /// <summary>Filled by <see cref="EditorUpdateFonts"/>; authors may change it by hand.</summary>
    public FontDataGroup[] FontDataGroups { get; set; } = [];

    public void EditorUpdateFonts()
    {
        if (GetLanguageSourceAssetWithFontTerm() is not { } source)
            return;

        FontDataGroups = [.. SetupFontGroups(source, GetFontGroups(source))];
    }

    public void EditorTryUpdateFonts()
    {
        if (FontDataGroups.Length == 0)
            EditorUpdateFonts();
    }

    public void EditorModifyStaticFonts() => ModifyStaticFonts();

    public ILanguageSource? GetLanguageSourceAssetWithFontTerm() =>
        _languageAssets.FirstOrDefault(source => source.ContainsTerm(_termName));

    /// <summary>Each language with its column's font name, grouped by the name in the order of first appearance.</summary>
    public List<IGrouping<string, FontData>> GetFontGroups(ILanguageSource source)
    {
        var fontNames = source.Terms[_termName];
        return
        [
            .. source
                .Languages.Select(
                    (language, column) => new FontData(language.Name, column < fontNames.Count ? fontNames[column] : "")
                )
                .GroupBy(data => data.Font),
        ];
    }

    public IEnumerable<FontDataGroup> SetupFontGroups(
        ILanguageSource source,
        List<IGrouping<string, FontData>> groups
    ) =>
        groups.Select(group =>
            GetFontAsset(source, group.Key) is { } font
                ? new FontDataGroup
                {
                    Font = group.Key,
                    IsDynamic = font.IsDynamic,
                    Languages = [.. group.Select(data => data.Language)],
                }
                : new FontDataGroup()
        );

    public static IFontAsset? GetFontAsset(ILanguageSource source, string fontName) =>
        source.ReferencedFonts.FirstOrDefault(font => font.Name == fontName);

    public void ModifyStaticFonts()
    {
        var fontSource = GetLanguageSourceAssetWithFontTerm();
        foreach (var group in FontDataGroups.Where(group => !group.IsDynamic && !group.IsEmpty))
        {
            var characters = string.Concat(_languageAssets.Select(source => GetCharacters(group.Languages, source)));
            if (fontSource is not null && GetFontAsset(fontSource, group.Font) is { } font)
                ModifyStaticFont(font, new string([.. characters.Distinct()]));
        }
    }

    /// <summary>The characters that the languages' texts use in the source; a language that it lacks adds none.</summary>
    public string GetCharacters(IEnumerable<string> languages, ILanguageSource source) =>
        string.Concat(
            languages.Select(name =>
                source.Languages.FirstOrDefault(language => language.Name == name) is { Code: { } code }
                    ? LocTermUtilities.GetCharacters(code, _isCaseSensitive, source.Terms, source.Languages)
                    : ""
            )
        );

    public void ModifyStaticFont(IFontAsset font, string characters)
    {
        var (held, count) = (font.Characters, font.Characters.Length);
        font.SetPopulation(isDynamic: true, allowsManyAtlases: true);
        font.Clear();
        font.TryAddCharacters(held);
        font.TryAddCharacters(characters);
        font.TryAddCharacters(_requiredSymbols);
        font.SetPopulation(isDynamic: false);
        Log.Info($"{font.Name}: Characters count changed from {count} to {font.Characters.Length}");
    }
}
