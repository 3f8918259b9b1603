namespace Tamsel.Engine.Tweens;

// What a tween shows follows from its time alone, so a sequence can move its tweens to any moment, also backwards.
public abstract partial class Tween
{
    // Sixty sixtieths must make a second, whichever way the sum was rounded.
    private const double Tolerance = 1e-4;

    private bool _hasBegun;
    private int _pass;

    internal float Delay { get; set; }
    internal int Passes { get; set; } = 1;
    internal bool GoesBackAndForth { get; set; }
    internal Ease Ease { get; set; } = Ease.OutQuad;
    internal float Overshoot { get; set; } = Easing.DefaultOvershoot;
    internal Curve? Curve { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }

    /// <summary>The delay and all passes.</summary>
    internal double Length => Delay + (IsEndless ? double.PositiveInfinity : (double)Duration * (LastPass + 1));

    private bool IsEndless => Passes < 0 && Duration > 0;
    private int LastPass => IsEndless ? int.MaxValue : Math.Max(Passes - 1, 0);

    /// <summary>Shows the tween as it is at a time counted from before its delay.</summary>
    internal void Seek(double time)
    {
        var isAtEnd = time >= Length - Tolerance;
        if (!IsActive || (isAtEnd && IsComplete))
            return;

        IsComplete = false;
        if (time < Delay - Tolerance)
            return;

        BeginOnce();
        var passes = isAtEnd || Duration == 0 ? LastPass + 1.0 : Math.Max(time - Delay, 0) / Duration;
        TurnTo((int)Math.Min(passes, LastPass));
        ShowPass((float)(passes - _pass));
        Raise(Updated);
        if (isAtEnd && IsActive)
            Arrive();
    }

    /// <summary>Goes back to before the first pass, keeping the start value.</summary>
    internal void Rewind()
    {
        if (!_hasBegun || !IsActive)
            return;

        (_pass, IsComplete) = (0, false);
        ShowStart();
    }

    /// <summary>Takes the start values.</summary>
    private protected virtual void Begin() { }

    /// <param name="progress">From 0 to 1 through one pass, not yet eased.</param>
    private protected abstract void Show(float progress);

    private protected virtual void ShowStart() => Show(0);

    private protected float Shaped(float progress) => Curve?.Evaluate(progress) ?? Ease.Apply(progress, Overshoot);

    private void BeginOnce()
    {
        if (_hasBegun)
            return;

        _hasBegun = true;
        Raise(Started);
        Begin();
    }

    private void TurnTo(int pass)
    {
        while (_pass < pass && IsActive)
        {
            ShowPass(1);
            _pass++;
            if (IsActive && !RunsBackwards)
                ShowStart();
        }
        _pass = pass;
    }

    private bool RunsBackwards => GoesBackAndForth && int.IsOddInteger(_pass);

    private void ShowPass(float progress)
    {
        if (IsActive)
            Show(RunsBackwards ? 1 - progress : progress);
    }

    private void Raise(Action? listeners)
    {
        if (IsActive)
            Guard.Raise(listeners);
    }
}
