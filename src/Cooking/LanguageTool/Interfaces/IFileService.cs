namespace Tamsel.LanguageTool.Interfaces;

public interface IFileService
{
    /// <summary>Leaves the folder there and empty.</summary>
    void PrepareScreenshotDirectory(string path);

    /// <summary>Replaces the archive with one of the folder's files, and answers its path.</summary>
    Task<string> CreateZipArchiveAsync(string sourcePath, string zipPath);

    bool FileExists(string path);

    void DeleteFile(string path);

    void ShareFile(string filePath);
}
