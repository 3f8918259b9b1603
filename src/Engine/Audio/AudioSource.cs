namespace Tamsel.Engine.Audio;

/// <summary>Plays one clip at a time on a node, and falls silent when it is disabled.</summary>
public sealed class AudioSource : Component
{
    [Authored]
    public AudioClip? Clip { get; set; }

    [Authored]
    public float Volume { get; set; } = 1;

    [Authored]
    public float Pitch { get; set; } = 1;

    [Authored]
    public bool Loop { get; set; }

    [Authored]
    public bool PlayOnEnable { get; set; }

    [Authored]
    public AudioChannel Channel { get; set; }

    /// <summary>How far from the middle of the camera's view, in world units, it has died away; 0 for never.</summary>
    [Authored]
    public float Range { get; set; }

    /// <summary>Its play of <see cref="Clip"/>, paused or not, until that ends.</summary>
    public Playback? Playback
    {
        get => field is { IsPlaying: true } ? field : null;
        private set;
    }

    public bool IsPlaying => Playback is { IsPaused: false };
    public float ClipTime => Playback?.ClipTime ?? 0;

    private float HeardVolume =>
        Range > 0 && Camera.MainOrNull is { } camera
            ? Volume * Numbers.SmoothStep(Numbers.Progress(Range, 0, Vector2.Distance(camera.Node.XY, Node.XY)))
            : Volume;

    /// <summary>Plays <see cref="Clip"/> from its beginning, in place of what played. Only while it runs.</summary>
    public void Play()
    {
        Stop();
        Playback = Start(Clip, Loop, volume: 1);
    }

    public void Stop() => Playback?.Stop(fade: 0);

    public void Pause() => Playback?.IsPaused = true;

    public void Resume() => Playback?.IsPaused = false;

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnLateUpdate()
    {
        if (Playback is not { } playback)
            return;

        playback.Volume = HeardVolume;
        playback.Pitch = Pitch;
        playback.Loop = Loop;
    }

    protected override void OnDisable() => Stop();

    private Playback? Start(AudioClip? clip, bool loop, float volume)
    {
        if (clip is null || !IsRunning)
            return null;

        var playback = Speakers.Play(clip, HeardVolume * volume, loop, Channel, owner: this);
        playback.Pitch = Pitch;
        return playback;
    }
}
