namespace Tamsel.Engine.Audio;

/// <summary>A playback as the device hears it. Only the mixing thread moves it on.</summary>
internal sealed class MixerVoice(AudioClip clip, FrameFeed feed, VoiceControls controls)
{
    // No change of gain takes less than this, so that none clicks.
    private const float RampSeconds = 0.01f;
    private const float GainStep = 1 / (RampSeconds * AudioMixer.SampleRate);

    private VoiceControls _controls = controls;
    private float _gain = controls.Gain;
    private Vector2 _from;
    private Vector2 _to;
    private string? _fault;

    // How far it is from one frame of the clip to the next. It begins two frames early, to take both.
    private double _between = 2;

    /// <summary>The game's latest word. Guarded by the mixer's lock, like <see cref="HasBegun"/>.</summary>
    public VoiceControls Wanted { get; set; } = controls;

    public bool HasBegun { get; private set; }
    public bool HasEnded { get; private set; }
    public Task Preparation => feed.Preparation;

    /// <summary>What went wrong, once.</summary>
    public string? TakeFault() => Interlocked.Exchange(ref _fault, null);

    /// <summary>Takes over <see cref="Wanted"/> for the next block. False while there is nothing to play yet.</summary>
    public bool TryLatch()
    {
        _controls = Wanted;
        return HasBegun = Preparation.IsCompleted;
    }

    public void AddTo(Span<Vector2> frames)
    {
        try
        {
            Render(frames);
        }
        catch (Exception exception) when (exception is ContentException or InvalidDataException)
        {
            _fault = exception is ContentException ? exception.Message : $"{clip.Path}: {exception.Message}";
            HasEnded = true;
        }
    }

    private void Render(Span<Vector2> frames)
    {
        var target = _controls.IsPaused ? 0 : _controls.Gain;
        var stride = (double)_controls.Pitch * clip.Format.SampleRate / AudioMixer.SampleRate;
        var haltsInSilence = _controls.IsPaused || _controls.IsReleased;
        foreach (ref var frame in frames)
        {
            _gain = Numbers.MoveTowards(_gain, target, GainStep);
            if (_gain == 0 && haltsInSilence)
            {
                HasEnded = _controls.IsReleased;
                return;
            }
            if (!TryCatchUp())
            {
                HasEnded = true;
                return;
            }

            frame += Vector2.Lerp(_from, _to, (float)_between) * _gain;
            _between += stride;
        }
    }

    private bool TryCatchUp()
    {
        for (; _between >= 1; _between--)
        {
            _from = _to;
            if (!feed.TryTake(_controls.Loop, out _to))
                return false;
        }
        return true;
    }
}
