namespace Tamsel.Cooking.Mechanics.Painting;

/// <summary>The brush's call to be taken: it pulses once it has lain in its jar untouched for a while.</summary>
public sealed class FastBrushIdlePulse(FastBrushMechanicData data)
{
    private float _idleTimer;
    private bool _idlePulseActive;

    public bool IsActive => _idlePulseActive;

    public void Tick(FastBrushDraggable brush, float seconds)
    {
        _idleTimer += seconds;
        if (_idlePulseActive || _idleTimer < data.HintIdleTimeout)
            return;

        _idlePulseActive = true;
        brush.StartIdlePulse(data.IdlePulseScale, data.IdlePulseDuration);
    }

    public void Stop(FastBrushDraggable? brush)
    {
        _idlePulseActive = false;
        brush?.StopIdlePulse();
    }

    /// <summary>A touch starts the wait again, and calms a pulse that has begun.</summary>
    public void Reset(FastBrushDraggable? brush)
    {
        _idleTimer = 0;
        if (_idlePulseActive)
            Stop(brush);
    }
}
