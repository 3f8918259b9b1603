/*
 * Manages a folder of pictures and the zip archive made from it. Archiving takes whatever the
 * folder holds at that moment, so the folder has to be emptied before the pictures are written,
 * and zipped after. Sharing reads the archive's size and ends in a log line.
 */
using System.IO.Compression;
using Tamsel.LanguageTool.Interfaces;

namespace Tamsel.LanguageTool.Services;

public sealed class FileService : IFileService
{
    public void PrepareScreenshotDirectory(string path)
    {
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        Directory.CreateDirectory(path);
    }

    /// <summary>The archive is written on this thread, so the frame waits for it.</summary>
    public async Task<string> CreateZipArchiveAsync(string sourcePath, string zipPath)
    {
        try
        {
            // Creating a zip throws if the target exists, so the old archive goes first; a failure
            // after this leaves no earlier archive.
            DeleteFile(zipPath);
            ZipFile.CreateFromDirectory(sourcePath, zipPath, CompressionLevel.Optimal, includeBaseDirectory: false);
            await Wait.Frame();
            LanguageSnapshotLog.Archived(zipPath);
            return zipPath;
        }
        catch (Exception exception)
        {
            LanguageSnapshotLog.ArchiveFailed(exception);
            // Passed on after logging, so that the awaiting caller does not go on without an
            // archive.
            throw;
        }
    }

    public bool FileExists(string path) => File.Exists(path);

    public void DeleteFile(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
    }

    public void ShareFile(string filePath)
    {
        if (!FileExists(filePath))
        {
            LanguageSnapshotLog.NothingToShare();
            return;
        }

        LanguageSnapshotLog.FoundArchive(new FileInfo(filePath).Length);
        FileShareUtility.ShareZip(filePath);
    }
}
