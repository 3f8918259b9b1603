namespace Tamsel.Engine.Storage;

/// <summary>Writes files so that a kill at any moment leaves the old content or the new, never a part.</summary>
public static class AtomicFile
{
    internal const string PartialEnding = ".partial";

    /// <summary>Writes beside the file and renames, making its folder first. Safe on any thread.</summary>
    /// <param name="path">The file's full path.</param>
    /// <param name="bytes">Its new content.</param>
    /// <param name="waitForDisk">Slower, but holds against a power cut as well.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool waitForDisk = true)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var partial = path + PartialEnding;
        try
        {
            using (
                var stream = new FileStream(partial, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0)
            )
            {
                stream.Write(bytes);
                stream.Flush(waitForDisk);
            }
            File.Move(partial, path, overwrite: true);
        }
        catch (Exception exception) when (IsDiskFault(exception))
        {
            // On a full disk the part written so far would take the room that a smaller file, such as the
            // preferences, still needs.
            TryDelete(partial);
            throw;
        }
    }

    /// <summary>
    /// Deletes, in a folder and those within it, the parts that writes cut short by a kill left behind. Only while
    /// nothing writes there.
    /// </summary>
    /// <returns>How many there were.</returns>
    public static int RemoveLeftovers(string folder)
    {
        EnumerationOptions everywhere = new() { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.None };
        try
        {
            var left = Directory.GetFiles(folder, $"*{PartialEnding}", everywhere);
            foreach (var part in left)
                TryDelete(part);
            return left.Length;
        }
        catch (Exception exception) when (IsDiskFault(exception))
        {
            return 0;
        }
    }

    /// <summary>True for what a full, locked or missing disk throws.</summary>
    public static bool IsDiskFault(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (IsDiskFault(exception)) { }
    }
}
