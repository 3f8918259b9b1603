namespace Tamsel.Cooking.Mechanics.Painting;

/// <summary>How much of the picture shows, and the two moments that count: enough, and all of it.</summary>
public sealed class FastBrushProgressTracker
{
    private static readonly float s_FullCoverageThreshold = 99.95f;

    private Paintable? _counter;
    private float _completionPercent;
    private bool _goalTriggered;
    private bool _coverTriggered;
    private float _lastLoggedPercent = -1;
    private float _peakPaintedPercent;
    private int _stuckMoveCount;

    public event Action? OnGoalReached;
    public event Action? OnFullyCovered;

    public float PaintedPercent => _counter is null ? 0 : (1 - Ratio) * 100;

    public bool IsGoalReached => _goalTriggered;

    /// <summary>The share of the picture that still differs: near 1 on a bare surface, 0 once all of it shows.</summary>
    private float Ratio => _counter is not { Total: >= 1 } counter ? 0 : (float)counter.Remaining / counter.Total;

    public void Init(Paintable counter, float completionPercent)
    {
        (_counter, _completionPercent) = (counter, completionPercent);
        (_goalTriggered, _coverTriggered) = (false, false);
    }

    public void Check()
    {
        if (_counter is not { } counter)
            return;

        var percent = PaintedPercent;
        if (MathF.Abs(percent - _lastLoggedPercent) >= 1)
        {
            _lastLoggedPercent = percent;
            FastBrushLog.Coverage(percent, Ratio, counter.Remaining, _completionPercent);
        }
        if (percent >= s_FullCoverageThreshold && !_coverTriggered)
        {
            (_goalTriggered, _coverTriggered) = (true, true);
            FastBrushLog.FullyCovered(percent);
            OnFullyCovered?.Invoke();
        }
        else if (!_goalTriggered && percent >= _completionPercent)
        {
            _goalTriggered = true;
            FastBrushLog.GoalReached(percent, _completionPercent);
            OnGoalReached?.Invoke();
        }
    }

    /// <summary>
    /// Once enough shows, so many moves in a row that bring out nearly nothing count as all of it: true at the move
    /// that makes them so many.
    /// </summary>
    public bool HasPlateaued()
    {
        var percent = PaintedPercent;
        if (percent >= _peakPaintedPercent + FastBrush.PROGRESS_DELTA_MIN)
        {
            (_peakPaintedPercent, _stuckMoveCount) = (percent, 0);
            return false;
        }

        if (++_stuckMoveCount != FastBrush.STUCK_MOVE_THRESHOLD)
            return false;

        FastBrushLog.Plateau(FastBrush.STUCK_MOVE_THRESHOLD, _peakPaintedPercent);
        return true;
    }
}
