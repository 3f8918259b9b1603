namespace Tamsel.Engine.Audio;

/// <summary>
/// Keeps an app's playbacks in time, and tells the <see cref="AudioMixer"/> of them if the host has made one.
/// The game speaks to it through <see cref="Speakers"/> and <see cref="SoundEvents"/>.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    /// <summary>Of one clip only the newest few playbacks are heard. The others run on in silence.</summary>
    public const int MostOfOneClip = 4;

    private readonly App _app = App.Current;
    private readonly List<Playback> _playbacks = [];

    public event Action<Playback>? Started;

    public FramePhase Phase => FramePhase.Output;

    /// <summary>All that plays or fades, the oldest first.</summary>
    public IReadOnlyList<Playback> Playbacks => _playbacks;

    internal AudioLevels Levels { get; } = new();

    public void Step()
    {
        var mixer = _app.Find<AudioMixer>();
        for (var i = 0; i < _playbacks.Count; i++)
        {
            _playbacks[i].Advance(Clock.FrameSeconds);
            if (mixer is not null)
                Sound(i, mixer);
        }
        _playbacks.RemoveAll(static playback => playback.HasEnded);
    }

    internal Playback Start(Playback playback)
    {
        _playbacks.Add(playback);
        Started?.Invoke(playback);
        return playback;
    }

    internal Playback? Newest(SoundEvent sound, Node? owner)
    {
        for (var i = _playbacks.Count - 1; i >= 0; i--)
        {
            if (_playbacks[i] is { IsPlaying: true } playback && playback.Event == sound && playback.Owner == owner)
                return playback;
        }
        return null;
    }

    internal void Stop(Func<Playback, bool> which, float? fade)
    {
        foreach (var playback in _playbacks.Where(which))
            playback.Stop(fade);
    }

    private void Sound(int index, AudioMixer mixer)
    {
        var playback = _playbacks[index];
        var gain = IsCrowdedOut(index) ? 0 : playback.Level * Levels.GainOf(playback.Channel);
        var controls = new VoiceControls(gain, playback.Pitch, playback.Loop, playback.IsPaused);
        var voice = playback.Voice ??= mixer.Start(playback.Clip, controls);
        mixer.Steer(voice, controls with { IsReleased = playback.HasEnded });
        if (voice.TakeFault() is { } fault)
            Log.Error(fault);
    }

    private bool IsCrowdedOut(int index)
    {
        var playback = _playbacks[index];
        var newer = 0;
        for (var i = index + 1; i < _playbacks.Count; i++)
        {
            var other = _playbacks[i];
            if (other.Clip != playback.Clip || other.IsPaused || other.Level < playback.Level / 2)
                continue;

            // Twins that start together add up to one loud sound, not to two sounds.
            var isTwin = other.StartFrame == playback.StartFrame && other.Pitch == playback.Pitch;
            if (isTwin || ++newer == MostOfOneClip)
                return true;
        }
        return false;
    }
}
