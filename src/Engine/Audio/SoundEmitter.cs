namespace Tamsel.Engine.Audio;

/// <summary>Lets content play a sound event without code: when its node appears, or from a signal.</summary>
public sealed class SoundEmitter : Component
{
    [Authored]
    public SoundEvent Sound { get; set; } = null!;

    [Authored]
    public bool PlayOnEnable { get; set; }

    public void Play() => Sound.Play(this);

    public void Stop() => Sound.Stop(this);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        if (Sound.Loop)
            Stop();
    }
}
