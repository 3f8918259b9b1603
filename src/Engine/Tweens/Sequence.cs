namespace Tamsel.Engine.Tweens;

/// <summary>
/// Tweens, pauses and calls on one timeline, built in the frame in which it is made. Set a tween up before adding it:
/// from then on only the sequence plays it, and killing by target no longer finds it. The sequence is dropped when a
/// tween that it has yet to finish loses its target.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _steps = [];
    private float _lastStart;
    private float _shownTime;

    /// <param name="target">Whose <c>KillTweens</c> and destruction end the sequence.</param>
    public Sequence(object? target = null)
        : base(null, 0) => this.For(target).Eased(Ease.Linear);

    internal override bool IsOrphaned =>
        base.IsOrphaned
        || _steps.Exists(static step => step.Tween is { IsActive: true, IsComplete: false, IsOrphaned: true });

    /// <summary>Plays a tween after all that is there so far.</summary>
    public Sequence Then(Tween tween) => At(_lastStart = Duration, tween);

    /// <summary>Plays a tween together with the step that was last added at the end.</summary>
    public Sequence With(Tween tween) => At(_lastStart, tween);

    public Sequence Wait(float seconds) => Then(new Interval(seconds));

    public Sequence Call(Action action) => Then(After(0, action));

    /// <summary>Makes a call at a time from the start of the sequence.</summary>
    public Sequence At(float seconds, Action action) => At(seconds, After(0, action));

    /// <summary>Starts a tween at a time from the start of the sequence. An endless one makes a single pass.</summary>
    public Sequence At(float seconds, Tween tween)
    {
        tween.Parent = this;
        tween.Passes = Math.Max(tween.Passes, 1);
        _steps.Insert(_steps.FindLastIndex(step => step.Start <= seconds) + 1, (seconds, tween));
        Duration = MathF.Max(Duration, seconds + (float)tween.Length);
        return this;
    }

    private protected override void Show(float progress)
    {
        var time = Numbers.Clamp01(Shaped(progress)) * Duration;
        var before = _shownTime;
        _shownTime = time;
        if (time < before)
            PlayBack(before, time);
        else
            PlayOn(time);
    }

    private protected override void ShowStart()
    {
        _shownTime = 0;
        for (var i = _steps.Count - 1; i >= 0; i--)
            _steps[i].Tween.Rewind();
    }

    private protected override void End()
    {
        foreach (var (_, tween) in _steps)
            tween.Kill();
        base.End();
    }

    private void PlayOn(float time)
    {
        for (var i = 0; i < _steps.Count; i++)
            _steps[i].Tween.Seek(time - _steps[i].Start);
    }

    // Last to first, so that of two tweens of one value the earlier has the last word.
    private void PlayBack(float before, float time)
    {
        for (var i = _steps.Count - 1; i >= 0; i--)
        {
            var (start, tween) = _steps[i];
            if (time >= start + tween.Delay)
                tween.Seek(time - start);
            else if (before >= start + tween.Delay)
                tween.Rewind();
        }
    }
}
