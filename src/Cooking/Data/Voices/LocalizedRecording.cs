namespace Tamsel.Cooking.Data;

/// <summary>Something spoken in one language.</summary>
public abstract class LocalizedRecording
{
    public required string LanguageCode { get; init; }

    protected abstract bool IsRecorded { get; }

    /// <summary>The entry in that language if it is recorded, or else that of the fallback language, recorded or not.</summary>
    internal static T? Choose<T>(List<T> entries, string? languageCode, string fallbackCode)
        where T : LocalizedRecording =>
        entries.Find(entry => entry.IsIn(languageCode) && entry.IsRecorded)
        ?? entries.Find(entry => entry.IsIn(fallbackCode));

    private bool IsIn(string? code) =>
        LanguageCode.Length > 0 && LanguageCode.Equals(code, StringComparison.OrdinalIgnoreCase);
}
