namespace LipSync;

/// <summary>A voice as the lip sync hears it, whatever plays it.</summary>
public interface IAudioProvider
{
    bool Loop { get; set; }
    bool IsPlaying { get; }

    /// <summary>Seconds into the current playback.</summary>
    float Time { get; }

    void Play();
    void Stop();

    /// <summary>Fills the array with the latest output samples.</summary>
    void GetOutputData(float[] samples, int channel);

    /// <summary>Fills the array, whose length is a power of two, with spectrum magnitudes.</summary>
    void GetSpectrumData(float[] samples, int channel, FftWindow window);
}

/// <summary>How a spectrum's samples are weighed before it is taken.</summary>
public enum FftWindow
{
    BlackmanHarris = 0,
}

/// <summary>For providers that hear a voice only through its spectrum.</summary>
public static class SpectralLoudness
{
    /// <summary>Fills every sample with the magnitude of the whole spectrum, which the analyser takes as loudness.</summary>
    public static void Fill(float[] samples, ReadOnlySpan<float> spectrum)
    {
        var sum = 0f;
        foreach (var bin in spectrum)
            sum += bin * bin;
        Array.Fill(samples, MathF.Sqrt(sum));
    }
}
