namespace Tamsel.Engine.Audio;

/// <summary>
/// One play of a clip. It runs on the app's unscaled clock, so it is the same with or without a device. It is safe to
/// keep, and to stop, after it has ended.
/// </summary>
public sealed class Playback
{
    internal const float DefaultFadeOut = 0.15f;

    private readonly Mortal? _life;
    private double _time;
    private float _age;
    private float _fadeLeft = 1;
    private float? _stopSeconds;

    internal Playback(AudioClip clip, Mortal? owner)
    {
        Clip = clip;
        Owner = NodeOf(owner);
        _life = owner;
    }

    public AudioClip Clip { get; }
    public Node? Owner { get; }
    public SoundEvent? Event { get; internal init; }
    public AudioChannel Channel { get; internal init; }
    public bool Loop { get; internal set; }
    public float Volume { get; set; } = 1;

    /// <summary>The speed of playing: 2 is an octave up.</summary>
    public float Pitch
    {
        get;
        set => field = MathF.Max(0, value);
    } = 1;

    /// <summary>A paused playback is silent and keeps its place. It still counts as playing.</summary>
    public bool IsPaused { get; set; }

    /// <summary>False from the moment that it is stopped, though it may still be fading.</summary>
    public bool IsPlaying => _stopSeconds is null && !HasRunOut;

    /// <summary>Seconds into the clip.</summary>
    public float ClipTime => (float)_time;

    internal float FadeIn { get; init; }
    internal float FadeOut { get; init; } = DefaultFadeOut;
    internal int StartFrame { get; } = App.Current.Clock.Frame;
    internal MixerVoice? Voice { get; set; }

    /// <summary>Its volume with its fades, before channel and group.</summary>
    internal float Level => MathF.Max(0, Volume) * _fadeLeft * (_age < FadeIn ? _age / FadeIn : 1);

    internal bool HasRunOut => !Loop && _time >= Clip.Length;
    internal bool HasEnded => HasRunOut || _fadeLeft == 0;

    /// <param name="fade">In seconds; its own fade-out if none is given. Stopping again can only hurry it.</param>
    public void Stop(float? fade = null)
    {
        _stopSeconds = MathF.Min(fade ?? FadeOut, _stopSeconds ?? float.PositiveInfinity);
        if (_stopSeconds <= 0 || IsPaused)
            _fadeLeft = 0;
    }

    /// <summary>Fills a buffer with the mono samples that play next. Those of long clips are all 0.</summary>
    public void ReadSamples(Span<float> samples) => App.Current.Get<AudioProbe>().ReadSamples(this, samples);

    /// <summary>
    /// Fills a buffer, whose length is a power of two, with the magnitudes of equal bands from 0 to half of
    /// <see cref="AudioMixer.SampleRate"/>, seen through a Blackman-Harris window.
    /// </summary>
    public void ReadSpectrum(Span<float> bands) => App.Current.Get<AudioProbe>().ReadSpectrum(this, bands);

    public override string ToString() => Owner is null ? Clip.Name : $"{Clip} at {Owner}";

    internal static Node? NodeOf(Mortal? owner) => owner as Node ?? (owner as Component)?.Node;

    internal void Advance(float seconds)
    {
        if (Loop && _life is { IsDestroyed: true })
            Stop();
        if (_stopSeconds is > 0 and var fade)
            _fadeLeft = MathF.Max(0, _fadeLeft - seconds / fade);
        if (IsPaused)
            return;

        _age += seconds;
        _time += seconds * Pitch;
        _time = Loop ? _time % Clip.Length : Math.Min(_time, Clip.Length);
    }
}
