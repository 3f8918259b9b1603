namespace Tamsel.Toolkit.Languages;

/// <summary>A row of the <see cref="LanguageTable"/>.</summary>
/// <param name="aliases">Other codes and names under which devices and servers know it.</param>
public sealed class Language(SupportedLanguage id, string code, string name, params string[] aliases)
{
    public SupportedLanguage Id => id;

    /// <summary>As term files write it: "de", "pt-BR", "zh-CN".</summary>
    public string Code => code;

    /// <summary>In English: "German", "Portuguese (Brazil)".</summary>
    public string Name => name;

    /// <summary>As folders of localized files are named: "german", "portuguese-brazil".</summary>
    public string Key { get; init; } = name.ToLowerInvariant();

    public bool IsCalled(string? other) =>
        aliases.Append(Code).Append(Name).Append(Key).Contains(other, StringComparer.OrdinalIgnoreCase);

    public override string ToString() => Name;
}
