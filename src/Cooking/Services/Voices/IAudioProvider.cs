namespace Tamsel.Cooking.Services;

/// <summary>A voice, as a mouth listens to it.</summary>
public interface IAudioProvider
{
    bool IsPlaying { get; }

    /// <summary>Seconds into the voice.</summary>
    float Time { get; }

    void GetOutputData(Span<float> samples);

    /// <summary>Magnitudes of equal bands, seen through a Blackman-Harris window.</summary>
    void GetSpectrumData(Span<float> bands);
}
