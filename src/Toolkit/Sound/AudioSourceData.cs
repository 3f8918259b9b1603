using Playback = Tamsel.Engine.Audio.Playback;

namespace Tamsel.Toolkit.Sound;

/// <summary>One clip that the <see cref="AudioController"/> has started.</summary>
internal sealed class AudioSourceData(Playback source, float requestedVolume)
{
    private const float FullVolumeDistance = 0.4f;

    public Playback Source => source;
    public bool IsMusic => source.Channel == AudioChannel.Music;

    /// <summary>Null for a clip that is heard alike everywhere.</summary>
    public Vector3? Position { get; set; }
    public float MaxDistance { get; init; }

    public float VolumeAt(Vector3 listener)
    {
        var distance = Position is { } position ? MathF.Min(Vector3.Distance(position, listener), MaxDistance) : 0;
        return Numbers.Clamp01(requestedVolume) * FullVolumeDistance / MathF.Max(distance, FullVolumeDistance);
    }
}
