namespace Tamsel.LanguageTool.Services;

/// <summary>The archive is handed to no other app: the desktop has no sheet to share it through.</summary>
public static class FileShareUtility
{
    public static void ShareZip(string zipPath) => LanguageSnapshotLog.WouldShare(zipPath);
}
