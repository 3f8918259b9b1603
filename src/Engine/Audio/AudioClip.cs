namespace Tamsel.Engine.Audio;

/// <summary>
/// A sound file, authored as its path. Loading one decodes nothing, and it never changes, so any thread may use it.
/// </summary>
public sealed class AudioClip : IReadable<AudioClip>, IShared
{
    private const float LongestUnstreamed = 10;

    private readonly byte[] _bytes;

    private AudioClip(string path, byte[] bytes)
    {
        _bytes = bytes;
        Path = path;
        Name = ContentPath.Stem(path);
        Family = Name.TrimEnd("0123456789".ToCharArray()) is [.. var family, '-'] ? family : Name;
        Format = OggFormat.Read(bytes);
    }

    public string Path { get; }

    /// <summary>The name of its file without the ending: "chop-2".</summary>
    public string Name { get; }

    /// <summary>The name that it shares with its variants: "chop".</summary>
    public string Family { get; }

    public OggFormat Format { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Format.Frames / Format.SampleRate;

    /// <summary>A long clip is decoded bit by bit as it plays.</summary>
    internal bool IsStreamed => Length > LongestUnstreamed;

    public static bool IsOgg(string path) => path.EndsWith(".ogg", StringComparison.Ordinal);

    public static AudioClip Read(Entry entry, ContentReader reader) =>
        IsOgg(entry.AsText())
            ? Open(reader.Content.Library, reader.ExistingPath(entry))
            : throw entry.Fault($"'{entry.AsText()}' is not an Ogg file.");

    /// <exception cref="ContentException">The file is missing or broken.</exception>
    public static AudioClip Open(ContentLibrary library, string path) =>
        library.Opened(path, () => Blaming(path, () => new AudioClip(path, library.ReadBytes(path))));

    /// <summary>Decodes all of it, with its channels interleaved. Too slow for a frame: use a pool thread.</summary>
    /// <exception cref="ContentException">The file is broken.</exception>
    public float[] Decode()
    {
        using var decoder = OpenDecoder();
        return Blaming(Path, decoder.ReadToEnd);
    }

    public override string ToString() => Name;

    internal OggDecoder OpenDecoder() => Blaming(Path, () => new OggDecoder(_bytes));

    /// <summary>Runs what reads this file, and turns its complaint about the data into a fault with the file's name.</summary>
    internal T Blaming<T>(Func<T> read) => Blaming(Path, read);

    private static T Blaming<T>(string path, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (InvalidDataException exception)
        {
            throw new Place(path).Fault(exception.Message);
        }
    }
}
