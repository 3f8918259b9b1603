namespace Tamsel.Desktop;

/// <summary>Turns real time into whole steps. After a stall the game goes on from where it was, and does not race.</summary>
internal sealed class FramePacer
{
    public const int MostStepsAtOnce = 5;

    private static readonly TimeSpan Step = TimeSpan.FromSeconds(1.0 / Clock.FramesPerSecond);

    private TimeSpan _last;
    private TimeSpan _owed;

    public TimeSpan UntilNextStep => Step - _owed;

    /// <summary>How many steps have fallen due since the last call.</summary>
    public int TakeSteps(TimeSpan now)
    {
        var (steps, rest) = Math.DivRem((_owed + now - _last).Ticks, Step.Ticks);
        (_last, _owed) = (now, TimeSpan.FromTicks(rest));
        return (int)Math.Min(steps, MostStepsAtOnce);
    }
}
