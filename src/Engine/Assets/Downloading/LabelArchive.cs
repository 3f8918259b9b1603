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

    /// <summary>The share of its bytes written so far, from 0 to 1.</summary>
    public float WrittenShare =>
        UnpackedBytes == 0
            ? IsWritten
                ? 1
                : 0
            : (float)((double)_written / UnpackedBytes);

    /// <summary>Safe on any thread.</summary>
    /// <exception cref="InvalidDataException">It is damaged, too large, or has a file outside its folders.</exception>
    public static LabelArchive Open(byte[] archive, IReadOnlyList<string> folders)
    {
        var zip = new ZipArchive(new MemoryStream(archive));
        try
        {
            var files = zip.Entries.Where(entry => !entry.FullName.EndsWith('/')).ToList();
            if (files.Find(file => !LiesIn(folders, file.FullName)) is { } stray)
                throw new InvalidDataException($"'{stray.FullName}' does not belong to it.");
            var bytes = files.Sum(file => (double)(ulong)file.Length);
            if (bytes > MaxBytes)
                throw new InvalidDataException("The archive unpacks to too much.");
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

    public void Dispose() => _zip.Dispose();

    private static byte[] Read(ZipArchiveEntry file)
    {
        using var stream = file.Open();
        var bytes = new byte[file.Length];
        return stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) == bytes.Length
            ? bytes
            : throw new InvalidDataException($"'{file.FullName}' is cut short.");
    }
}
