using System.Diagnostics;
using System.IO.Compression;

namespace Tamsel.Engine.Assets;

/// <summary>
/// A downloaded label, checked whole before any of it is written, and then written a few files at a time, so that a
/// download that is called off stops writing within a file.
/// </summary>
internal sealed class LabelArchive : IDisposable
{
    public const int MaxBytes = 256 << 20;

    // A batch takes a frame without a window, so that its progress shows and it can be called off in between.
    private const int FilesInBatch = 200;
    private const long BytesInBatch = 4 << 20;
    private static readonly TimeSpan TimeInBatch = TimeSpan.FromSeconds(0.25);

    private readonly ZipArchive _zip;
    private readonly List<ZipArchiveEntry> _files;
    private int _next;
    private long _written;

    private LabelArchive(ZipArchive zip, List<ZipArchiveEntry> files, long bytes) =>
        (_zip, _files, UnpackedBytes) = (zip, files, bytes);

    public long UnpackedBytes { get; }
    public bool IsWritten => _next == _files.Count;

    /// <summary>
    /// The share of it written so far, from 0 to 1: by bytes, and by files as well, so that files with nothing in them
    /// still move it on.
    /// </summary>
    public float WrittenShare => IsWritten ? 1 : (float)((double)(_written + _next) / (UnpackedBytes + _files.Count));

    /// <summary>Safe on any thread.</summary>
    /// <param name="archive">The archive.</param>
    /// <param name="folders">Where its files must lie.</param>
    /// <param name="most">What its manifest says that it unpacks to: it may unpack to no more, nor ever to more than
    /// <see cref="MaxBytes"/>.</param>
    /// <exception cref="InvalidDataException">It is damaged, larger than it should be, or has a file outside its
    /// folders.</exception>
    public static LabelArchive Open(byte[] archive, IReadOnlyList<string> folders, long most = MaxBytes)
    {
        var zip = new ZipArchive(new MemoryStream(archive));
        try
        {
            var files = zip.Entries.Where(entry => !entry.FullName.EndsWith('/')).ToList();
            if (files.Find(file => !LiesIn(folders, file.FullName)) is { } stray)
                throw new InvalidDataException($"'{stray.FullName}' does not belong to it.");
            var bytes = files.Sum(file => (double)(ulong)file.Length);
            if (bytes > Math.Min(most, MaxBytes))
                throw new InvalidDataException(
                    $"The archive unpacks to more than the {most} bytes that its manifest says."
                );
            return new LabelArchive(zip, files, (long)bytes);
        }
        catch
        {
            zip.Dispose();
            throw;
        }
    }

    public static bool LiesIn(IReadOnlyList<string> folders, string path) =>
        FileNames.IsPlainPath(path) && folders.Any(folder => path.StartsWith($"{folder}/", StringComparison.Ordinal));

    /// <summary>Writes the next batch of files under a folder, each whole or not at all. One batch at a time.</summary>
    /// <param name="folder">Where the content's paths begin.</param>
    /// <param name="inWindow">Waits for the disk, and ends the batch after a moment, so that a slow disk still shows
    /// progress often.</param>
    /// <param name="token">Ends the writing between two files.</param>
    /// <exception cref="InvalidDataException">A file is cut short.</exception>
    /// <exception cref="OperationCanceledException">The download was called off; what is written stays.</exception>
    public void WriteBatch(string folder, bool inWindow, CancellationToken token)
    {
        var (bytes, clock) = (0L, Stopwatch.StartNew());
        for (
            var count = 0;
            !IsWritten && count < FilesInBatch && bytes < BytesInBatch && !(inWindow && clock.Elapsed > TimeInBatch);
            count++
        )
        {
            token.ThrowIfCancellationRequested();
            var file = _files[_next];
            AtomicFile.Write(Path.Combine(folder, file.FullName), Read(file), waitForDisk: inWindow);
            (bytes, _written, _next) = (bytes + file.Length, _written + file.Length, _next + 1);
        }
    }

    /// <summary>Deletes the files that it has written, and the folders that that leaves empty inside another.</summary>
    /// <param name="folder">Where the content's paths begin.</param>
    /// <param name="within">The folder that is kept, however empty.</param>
    /// <exception cref="IOException">The disk will not.</exception>
    public void TakeAway(string folder, string within)
    {
        var kept = Path.TrimEndingDirectorySeparator(Path.GetFullPath(within));
        foreach (var file in _files.Take(_next).Select(file => Path.GetFullPath(Path.Combine(folder, file.FullName))))
        {
            File.Delete(file);
            for (
                var parent = Path.GetDirectoryName(file);
                IsEmptyInside(kept, parent);
                parent = Path.GetDirectoryName(parent)
            )
                Directory.Delete(parent!);
        }
        (_next, _written) = (0, 0);
    }

    public void Dispose() => _zip.Dispose();

    private static bool IsEmptyInside(string kept, string? folder) =>
        folder is not null
        && folder.Length > kept.Length
        && folder.StartsWith(kept + Path.DirectorySeparatorChar, StringComparison.Ordinal)
        && Directory.Exists(folder)
        && !Directory.EnumerateFileSystemEntries(folder).Any();

    private static byte[] Read(ZipArchiveEntry file)
    {
        using var stream = file.Open();
        var bytes = new byte[file.Length];
        return stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) == bytes.Length
            ? bytes
            : throw new InvalidDataException($"'{file.FullName}' is cut short.");
    }
}
