namespace Tamsel.Engine.Tweens;

/// <summary>
/// A change over time. It plays from the moment it is made, also on an inactive node, and is dropped when its target
/// is destroyed. It takes its start value when its delay is over. Every member is safe to use after it has ended.
/// </summary>
public abstract partial class Tween
{
    /// <summary>A number of passes without end.</summary>
    public const int Forever = -1;

    private double _time;
    private bool _isHurrying;

    private protected Tween(object? target, float seconds)
    {
        Target = target;
        Duration = MathF.Max(seconds, 0);
        App.Current.Get<TweenRunner>().Add(this);
    }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive { get; private set; } = true;
    public bool IsPaused { get; private set; }
    public bool IsPlaying => IsActive && !IsPaused;

    /// <summary>Whether it has reached its end, rather than being killed on the way.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>The seconds of one pass.</summary>
    public float Duration { get; private protected set; }

    /// <summary>The seconds played, without the delay.</summary>
    public float Elapsed => (float)Math.Max(Math.Min(_time, Length) - Delay, 0);

    public float TimeScale { get; set; } = 1;

    internal object? Target { get; set; }
    internal Mortal? Link { get; set; }
    internal Sequence? Parent { get; set; }
    internal bool IgnoresTimeScale { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Ended { get; set; }

    internal virtual bool IsOrphaned => Target is Mortal { IsDestroyed: true } || Link is { IsDestroyed: true };

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Plays an active tween again from its first start value, without the delay.</summary>
    public void Restart()
    {
        Rewind();
        (_time, IsPaused) = (Delay, false);
    }

    /// <summary>Jumps to the end, with all callbacks on the way. An endless tween stops where it is.</summary>
    public void Complete()
    {
        if (_isHurrying)
            return;

        _isHurrying = true;
        if (double.IsFinite(Length))
            PlayTo(Length);
        Kill();
    }

    /// <summary>Stops where it is. Whoever awaits the tween goes on.</summary>
    public void Kill()
    {
        if (!IsActive)
            return;

        IsActive = false;
        End();
    }

    internal void Advance(float gameSeconds)
    {
        if (IsOrphaned)
            Kill();
        else if (IsPlaying)
            PlayTo(_time + (IgnoresTimeScale ? Time.RealDelta : gameSeconds) * Math.Max(TimeScale, 0));
    }

    private protected virtual void End()
    {
        Guard.Raise(Ended);
        ReleaseWaiters();
    }

    private void PlayTo(double time)
    {
        _time = time;
        try
        {
            Seek(time);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Kill();
        }
    }

    private void Arrive()
    {
        // A tween in a sequence lives as long as the sequence does, which may play it again.
        var isOver = Parent is null;
        (IsComplete, IsActive) = (true, !isOver);
        Guard.Raise(Completed);
        if (isOver)
            End();
    }
}
