using System.Text;

namespace Tamsel.Engine.Storage;

/// <summary>
/// The files in the app's data folder, named from that folder with "/". A write is atomic, does not stall the frame and
/// can be read back at once. A full or read-only disk is logged once and throws nothing. A name that leads out of the
/// folder throws <see cref="ArgumentException"/>, so ask <see cref="FileNames"/> about one that came from outside.
/// </summary>
public static class DataFiles
{
    private static DiskWriter Writer => App.Current.Get<DiskWriter>();

    public static string PathOf(string name) =>
        FileNames.IsPlainPath(name)
            ? Path.GetFullPath(Path.Combine(App.Current.Options.DataFolder, name))
            : throw new ArgumentException($"'{name}' is not a path inside the data folder.", nameof(name));

    public static bool Exists(string name) =>
        Writer.UnsavedAt(PathOf(name)) is { } change ? change.Bytes is not null : File.Exists(PathOf(name));

    /// <summary>Null if the file is missing or cannot be read.</summary>
    public static byte[]? ReadBytes(string name)
    {
        var path = PathOf(name);
        if (Writer.UnsavedAt(path) is { } change)
            return change.Bytes;

        return Reported(TryRead(path), path);
    }

    /// <summary>As <see cref="ReadBytes"/>, but a slow disk does not stall the frame.</summary>
    public static async Task<byte[]?> ReadBytesAsync(string name, CancellationToken token = default)
    {
        var path = PathOf(name);
        if (Writer.UnsavedAt(path) is { } change)
            return change.Bytes;

        return Reported(await Wait.OnPool(() => TryRead(path), token), path);
    }

    /// <inheritdoc cref="ReadBytes"/>
    public static string? ReadText(string name) => ReadBytes(name) is { } bytes ? Utf8Text.Decode(bytes) : null;

    /// <summary>Takes the array over: do not change it afterwards.</summary>
    public static void Write(string name, byte[] bytes) => Writer.Put(PathOf(name), bytes);

    public static void Write(string name, string text) => Write(name, Encoding.UTF8.GetBytes(text));

    /// <summary>Does nothing if there is no such file.</summary>
    public static void Delete(string name) => Writer.Put(PathOf(name), null);

    /// <summary>The files directly in a folder, in order, each as "folder/name".</summary>
    public static List<string> List(string folder)
    {
        var path = PathOf(folder);

        // The unsaved ones first: a file that is saved meanwhile must turn up in one of the two.
        var unsaved = Writer.Unsaved().Select(change => change.Path).Where(file => Path.GetDirectoryName(file) == path);
        return
        [
            .. unsaved
                .Union(SavedIn(path))
                .Select(file => $"{folder}/{Path.GetFileName(file)}")
                .Where(name => !name.EndsWith(AtomicFile.PartialEnding, StringComparison.Ordinal))
                .Where(name => FileNames.IsPlainPath(name) && Exists(name))
                .Order(StringComparer.Ordinal),
        ];
    }

    /// <summary>Waits for the writes so far, and answers whether all of them have reached the disk.</summary>
    public static Task<bool> FlushAsync(CancellationToken token = default) => Wait.Outside(Writer.Drained, token);

    private static (byte[]? Bytes, Exception? Fault) TryRead(string path)
    {
        try
        {
            return (File.Exists(path) ? File.ReadAllBytes(path) : null, null);
        }
        catch (Exception exception) when (AtomicFile.IsDiskFault(exception))
        {
            return (null, exception);
        }
    }

    private static byte[]? Reported((byte[]? Bytes, Exception? Fault) read, string path)
    {
        if (read.Fault is not null)
            Log.Warning($"Cannot read {path}: {read.Fault.Message}");
        return read.Bytes;
    }

    private static string[] SavedIn(string path)
    {
        try
        {
            return Directory.Exists(path) ? Directory.GetFiles(path) : [];
        }
        catch (Exception exception) when (AtomicFile.IsDiskFault(exception))
        {
            return [];
        }
    }
}
