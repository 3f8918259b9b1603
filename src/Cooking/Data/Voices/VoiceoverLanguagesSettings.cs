using System.Diagnostics.CodeAnalysis;

namespace Tamsel.Cooking.Data;

/// <summary>
/// For whoever records the characters: the languages that have voices, and those that borrow another's. The game
/// itself reads none of it; the voice data holds an entry for each language that speaks.
/// </summary>
public sealed class VoiceoverLanguagesSettings : DataAsset
{
    [Authored]
    private List<string> _supportedLanguageCodes = ["en"];

    [Authored]
    private List<LanguageCodeAlias>? _languageAliases = [];

    public IReadOnlyList<string> SupportedLanguageCodes => _supportedLanguageCodes;
    public IReadOnlyList<LanguageCodeAlias> LanguageAliases => _languageAliases ?? [];

    /// <summary>The language whose recordings the given one borrows, by the first alias that names it in any case.</summary>
    public bool TryGetSourceCode(string languageCode, [NotNullWhen(true)] out string? sourceCode)
    {
        sourceCode = LanguageAliases
            .FirstOrDefault(alias =>
                alias.AliasCode.Length > 0 && alias.AliasCode.Equals(languageCode, StringComparison.OrdinalIgnoreCase)
            )
            ?.SourceCode;
        return sourceCode is not null;
    }
}
