/*
 * Combines a channel's linear volume with its group's decibels into one gain; both arrays are
 * indexed by the enums' values.
 */
namespace Tamsel.Engine.Audio;

/// <summary>The volumes of an app's channels and the levels of its groups.</summary>
internal sealed class AudioLevels
{
    private const float DecibelsPerDecade = 20;

    public float[] Volumes { get; } = [.. Enum.GetValues<AudioChannel>().Select(_ => 1f)];
    public float[] Decibels { get; } = new float[Enum.GetValues<MixerGroup>().Length];

    /// <summary>
    /// Channels other than Music share the Effects group. Unless muted, volume 0.5 at -20 decibels
    /// gives 0.5 * 10^-1 = 0.05.
    /// </summary>
    public float GainOf(AudioChannel channel)
    {
        var decibels = Decibels[(int)(channel == AudioChannel.Music ? MixerGroup.Music : MixerGroup.Effects)];
        return decibels <= Speakers.MutedDecibels
            ? 0
            : Volumes[(int)channel] * MathF.Pow(10, decibels / DecibelsPerDecade);
    }
}
