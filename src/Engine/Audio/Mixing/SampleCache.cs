namespace Tamsel.Engine.Audio;

/// <summary>The samples of the short clips that were asked for last. They are decoded on pool threads.</summary>
internal sealed class SampleCache
{
    // Some two minutes of sound: the clips of a scene and of the one before it.
    private const long MostBytes = 12L << 20;

    private readonly OrderedDictionary<AudioClip, Task<DecodedClip>> _byAge = [];
    private long _bytes;

    public Task<DecodedClip> Request(AudioClip clip)
    {
        if (!_byAge.Remove(clip, out var decoding))
        {
            decoding = Task.Run(() => DecodedClip.Of(clip));
            _bytes += Weight(clip);
        }
        _byAge.Add(clip, decoding);

        while (_bytes > MostBytes)
        {
            _bytes -= Weight(_byAge.GetAt(0).Key);
            _byAge.RemoveAt(0);
        }
        return decoding;
    }

    private static long Weight(AudioClip clip) => (long)clip.Format.Samples * sizeof(short);
}
