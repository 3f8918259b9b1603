namespace Tamsel.LanguageTool.Models;

public sealed class ScreenshotResult
{
    public bool IsSuccess { get; init; }

    /// <summary>Set on success.</summary>
    public string FilePath { get; init; } = "";

    /// <summary>The language that the picture was taken in.</summary>
    public string Language { get; init; } = "";

    /// <summary>Set on failure.</summary>
    public string ErrorMessage { get; init; } = "";
}
