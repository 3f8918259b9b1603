namespace Tamsel.LanguageTool;

/// <summary>What the language tool writes to the log. The tool shows nothing on screen, so this is all it says.</summary>
internal static class LanguageSnapshotLog
{
    public static void Message(string message) => Log.Info($"[LanguageSnapshot] {message}");

    public static void Error(string error) => Log.Error($"[LanguageSnapshot] {error}");

    public static void Archived(string zipPath) => Log.Info($"📸 Screenshots saved to archive: {zipPath}");

    public static void ArchiveFailed(Exception exception) =>
        Log.Error($"Failed to create zip archive: {exception.Message}");

    public static void NothingToShare() => Log.Warning("File not found for sharing");

    public static void FoundArchive(long bytes) => Log.Info($"✅ File exists, size: {bytes} bytes");

    public static void WouldShare(string path) => Log.Info($"Would share file: {path}");
}
