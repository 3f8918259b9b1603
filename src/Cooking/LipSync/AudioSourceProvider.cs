/*
 * Lets a lip sync listen to the audio source on this node, passing each call on to it.
 */
namespace LipSync;

/// <summary>A voice played by the audio source on its node, for a mouth to listen to.</summary>
public sealed class AudioSourceProvider : Component, IAudioProvider
{
    private AudioSource? _source;

    [Authored]
    public AudioClip? SoundClip { get; set; }

    public bool Loop
    {
        get => Source.Loop;
        set => Source.Loop = value;
    }

    public bool IsPlaying => Source.IsPlaying;

    public float Time => Source.ClipTime;

    /// <summary>
    /// Looked up at first use and then kept.
    /// </summary>
    private AudioSource Source => _source ??= Node.Require<AudioSource>();

    public void Play()
    {
        // Set at each start, so a changed SoundClip is heard from the next Play on.
        Source.Clip = SoundClip;
        Source.Play();
    }

    public void Stop() => Source.Stop();

    /// <summary>
    /// Without a playback the array is left untouched and keeps its former samples.
    /// </summary>
    public void GetOutputData(float[] samples, int channel) => Source.Playback?.ReadSamples(samples);

    public void GetSpectrumData(float[] samples, int channel, FftWindow window) =>
        Source.Playback?.ReadSpectrum(samples);
}
