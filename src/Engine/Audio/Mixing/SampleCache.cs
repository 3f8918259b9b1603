namespace Tamsel.Engine.Audio;

/// <summary>The samples of the short clips that were asked for last. They are decoded on pool threads.</summary>
internal sealed class SampleCache
{
    private const int MostSamples = 32 * 1024 * 1024 / sizeof(float);

    private readonly OrderedDictionary<AudioClip, Task<float[]>> _byAge = [];
    private int _sampleCount;

    public Task<float[]> Request(AudioClip clip)
    {
        if (!_byAge.Remove(clip, out var decoding))
        {
            decoding = Task.Run(clip.Decode);
            _sampleCount += clip.Format.Samples;
        }
        _byAge.Add(clip, decoding);

        while (_sampleCount > MostSamples)
        {
            _sampleCount -= _byAge.GetAt(0).Key.Format.Samples;
            _byAge.RemoveAt(0);
        }
        return decoding;
    }
}
