namespace Tamsel.LanguageTool.Models;

public sealed class LanguageSnapshotModel
{
    /// <summary>Taken once, when the tool is built.</summary>
    public List<string> SupportedLanguages { get; set; } = [];

    /// <summary>The language when the tool was built.</summary>
    public string CurrentLanguage { get; set; } = "";

    public bool IncludeMoreApps { get; set; }
    public string ScreenshotsPath { get; set; } = "";
    public string ZipPath { get; set; } = "";
}
