using LipSync;

namespace Tamsel.Cooking;

/// <summary>Plays a voice at its node, for a mouth to listen to: what it hears is that sound alone.</summary>
public sealed class SoundEventAudioProvider : Component, IAudioProvider
{
    private float[] _spectrumBuffer = [];

    [Authored]
    public SoundEvent? SoundEvent { get; set; }

    /// <summary>Kept, not used.</summary>
    public bool Loop { get; set; }

    public bool IsPlaying => SoundEvent.IsPlaying(Node);

    public float Time => SoundEvent.Playing(Node)?.ClipTime ?? 0;

    public void Play() => SoundEvent?.Play(Node);

    public void Stop()
    {
        if (SoundEvent is not null)
            SoundEvent.Stop(Node);
    }

    public void GetOutputData(float[] samples, int channel)
    {
        if (SoundEvent.Playing(Node) is not { } playing)
            return;
        if (_spectrumBuffer.Length != samples.Length)
            _spectrumBuffer = new float[samples.Length];
        playing.ReadSpectrum(_spectrumBuffer);
        SpectralLoudness.Fill(samples, _spectrumBuffer);
    }

    public void GetSpectrumData(float[] samples, int channel, FftWindow window) =>
        SoundEvent.Playing(Node)?.ReadSpectrum(samples);
}
