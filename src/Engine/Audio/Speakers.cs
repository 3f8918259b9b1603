namespace Tamsel.Engine.Audio;

/// <summary>The current app's sound as a whole: plain clips, music, volumes. All that plays outlasts a change of scene.</summary>
public static class Speakers
{
    public const float MutedDecibels = -80;
    public const float LoudestDecibels = 20;

    /// <summary>The music that was started last, unless it has been stopped.</summary>
    public static Playback? Music =>
        System.Playbacks.LastOrDefault(playback => playback is { Channel: AudioChannel.Music, IsPlaying: true });

    private static AudioSystem System => App.Current.Get<AudioSystem>();

    /// <param name="owner">A loop ends when this is destroyed.</param>
    public static Playback Play(
        AudioClip clip,
        float volume = 1,
        bool loop = false,
        AudioChannel channel = AudioChannel.Sound,
        Mortal? owner = null
    ) =>
        System.Start(
            new Playback(clip, owner)
            {
                Volume = volume,
                Loop = loop,
                Channel = channel,
            }
        );

    /// <summary>Starts a tune from its beginning. All other music stops, each with its own fade-out.</summary>
    public static Playback PlayMusic(
        AudioClip clip,
        float volume = 1,
        float fadeIn = 1,
        float fadeOut = 1,
        bool loop = true
    )
    {
        StopMusic();
        return System.Start(
            new Playback(clip, owner: null)
            {
                Volume = volume,
                Loop = loop,
                Channel = AudioChannel.Music,
                FadeIn = fadeIn,
                FadeOut = fadeOut,
            }
        );
    }

    public static void StopMusic(float? fade = null) =>
        System.Stop(playback => playback.Channel == AudioChannel.Music, fade);

    /// <summary>Stops all that plays for this owner.</summary>
    public static void StopAllOf(Mortal owner, float? fade = null) =>
        System.Stop(playback => playback.Owner is { } node && node == Playback.NodeOf(owner), fade);

    /// <summary>Stops all that plays for this node or for any below it.</summary>
    public static void StopAllUnder(Node root, float? fade = null) =>
        System.Stop(playback => playback.Owner?.IsWithin(root) == true, fade);

    public static float VolumeOf(AudioChannel channel) => System.Levels.Volumes[(int)channel];

    /// <summary>Sets a factor, from 0 to 1, on all that plays in a channel now or later.</summary>
    public static void SetVolume(AudioChannel channel, float volume) =>
        System.Levels.Volumes[(int)channel] = Numbers.Clamp01(volume);

    public static float DecibelsOf(MixerGroup group) => System.Levels.Decibels[(int)group];

    /// <summary>A group begins at 0, and is silent at <see cref="MutedDecibels"/>.</summary>
    public static void SetDecibels(MixerGroup group, float decibels) =>
        System.Levels.Decibels[(int)group] = Math.Clamp(decibels, MutedDecibels, LoudestDecibels);

    /// <summary>Like <see cref="Playback.ReadSamples"/>, for all effects together, be they muted or not.</summary>
    public static void ReadSamples(Span<float> samples) => App.Current.Get<AudioProbe>().ReadSamples(null, samples);

    /// <summary>Like <see cref="Playback.ReadSpectrum"/>, for all effects together, be they muted or not.</summary>
    public static void ReadSpectrum(Span<float> bands) => App.Current.Get<AudioProbe>().ReadSpectrum(null, bands);
}
