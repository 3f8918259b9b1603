using Playback = Tamsel.Engine.Audio.Playback;

namespace Tamsel.Toolkit.Sound;

/// <summary>One clip that the <see cref="AudioController"/> has started.</summary>
internal sealed class AudioSourceData(Playback source, int audioCode, float requestedVolume)
{
    private const float FullVolumeDistance = 0.4f;

    public Playback Source => source;
    public int AudioCode => audioCode;
    public bool IsMusic { get; init; }
    public bool Is3Dsound { get; init; }

    /// <summary>Zero for music and for a clip that is heard alike everywhere.</summary>
    public Vector3 SourceRequestedPos { get; set; }

    public float RequestedVolume { get; } = Numbers.Clamp01(requestedVolume);
    public bool OnPause { get; set; }

    /// <summary>The placed sound's own object.</summary>
    public Node? CachedTransform { get; init; }
    public float MaxDistance { get; init; }

    public float VolumeAt(Vector3 listener)
    {
        var distance = Is3Dsound ? MathF.Min(Vector3.Distance(SourceRequestedPos, listener), MaxDistance) : 0;
        return RequestedVolume * FullVolumeDistance / MathF.Max(distance, FullVolumeDistance);
    }

    /// <summary>Stops the clip at once, and lets go of the placed sound's object.</summary>
    public void Destroy()
    {
        source.Stop(fade: 0);
        CachedTransform?.Destroy();
    }
}
