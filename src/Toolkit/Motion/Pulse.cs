namespace Tamsel.Toolkit.Motion;

/// <summary>Draws the eye to its node: a pause, a few swells of its scale, a pause again, and so on.</summary>
public class Pulse : Component
{
    private Routine? _loop;
    private int _pulsesLeft;

    [Authored]
    public int PulseCount { get; set; } = 2;

    /// <summary>Seconds to grow, and again to shrink.</summary>
    [Authored]
    public float PulseTime { get; set; } = 0.5f;

    /// <summary>Seconds before each burst, the first one too.</summary>
    [Authored]
    public float PulseDelay { get; set; } = 5;

    [Authored]
    public float PulseScale { get; set; } = 1.1f;

    [Authored]
    public bool IsPlayingWhenEnabled { get; set; } = true;

    /// <summary>The node rests at the scale with which it wakes, instead of at 1.</summary>
    [Authored]
    public bool UseDefaultScale { get; set; }

    public bool IsPlaying => _loop is not null;

    protected float RestScale { get; set; } = 1;

    /// <summary>Goes on with the burst in which it was stopped. Does nothing while it plays.</summary>
    public void Play() => _loop ??= Routine.Start(AnimationInOut, DestroyToken);

    /// <summary>A node that is in the middle of a swell snaps to its rest.</summary>
    public void Stop()
    {
        var loop = _loop;
        _loop = null;
        loop?.Stop();
    }

    protected virtual Task PlayAnimationInAsync(CancellationToken token) => ScaleAsync(RestScale * PulseScale, token);

    protected virtual Task PlayAnimationOutAsync(CancellationToken token) => ScaleAsync(RestScale, token);

    protected override void OnWake() => RestScale = UseDefaultScale ? Node.LocalScale.X : 1;

    protected override void OnEnable()
    {
        if (IsPlayingWhenEnabled)
            Play();
    }

    protected override void OnDisable()
    {
        Stop();
        Node.KillTweens();
    }

    /// <summary>The routine of the pulse: a pause before each burst, then its swells, for as long as it plays.</summary>
    private async Task AnimationInOut(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            var frame = Time.Frame;
            if (_pulsesLeft <= 0)
            {
                _pulsesLeft = PulseCount;
                await Wait.Seconds(PulseDelay, token);
            }

            _pulsesLeft--;
            await PlayAnimationInAsync(token);
            token.ThrowIfCancellationRequested();
            await PlayAnimationOutAsync(token);

            // Steps that end at once must not hold the frame.
            if (frame == Time.Frame)
                await Wait.Frame(token);
        }
    }

    private async Task ScaleAsync(float scale, CancellationToken token)
    {
        await Node.Scale(scale, PulseTime).Eased(Ease.InOutSine).QuietlyUntil(token);
        if (token.IsCancellationRequested)
            Node.LocalScale = new Vector2(RestScale);
    }
}
