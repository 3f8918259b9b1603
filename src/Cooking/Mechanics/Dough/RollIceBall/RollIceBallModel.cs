namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>How far the stroke has gone, and whether the spoon is held: no nodes, no tweens, no clock.</summary>
public sealed class RollIceBallModel
{
    public enum Phase
    {
        /// <summary>The scoop comes in; nothing can be touched.</summary>
        Appearance = 0,

        /// <summary>The spoon waits to be grabbed.</summary>
        Idle = 1,

        /// <summary>The spoon has been grabbed at least once.</summary>
        Tracing = 2,

        /// <summary>Let go near enough to the end: the stroke finishes by itself.</summary>
        AutoCompleting = 3,

        /// <summary>The ball is lifted, served and dropped.</summary>
        AnimationSequence = 4,

        /// <summary>The ball is in; the step ends.</summary>
        Complete = 5,
    }

    public Phase CurrentPhase { get; private set; } = Phase.Appearance;

    /// <summary>Of the stroke, from 0 to 1; it never goes back.</summary>
    public float Progress { get; private set; }

    public bool IsDragging { get; private set; }
    public float GrabStartFingerX { get; private set; }
    public float ProgressAtGrabStart { get; private set; }

    public bool IsInputAllowed => CurrentPhase is Phase.Idle or Phase.Tracing;
    public bool IsAppearing => CurrentPhase is Phase.Appearance;
    public bool IsTracingActive => CurrentPhase is Phase.Tracing;
    public bool IsComplete => CurrentPhase is Phase.Complete;

    public void SetPhase(Phase phase) => CurrentPhase = phase;

    /// <summary>The stroke goes on from where it stands, measured from this finger.</summary>
    public void BeginDrag(float fingerX)
    {
        (IsDragging, GrabStartFingerX, ProgressAtGrabStart) = (true, fingerX, Progress);
        if (CurrentPhase is Phase.Idle)
            CurrentPhase = Phase.Tracing;
    }

    public void EndDrag() => IsDragging = false;

    /// <returns>Whether the stroke went further than it had been.</returns>
    public bool TryAdvanceProgress(float progress)
    {
        var clamped = Math.Clamp(progress, 0, 1);
        if (clamped <= Progress)
            return false;

        Progress = clamped;
        return true;
    }

    public void ForceSetProgress(float progress) => Progress = Math.Clamp(progress, 0, 1);

    public void Reset()
    {
        CurrentPhase = Phase.Appearance;
        (Progress, GrabStartFingerX, ProgressAtGrabStart, IsDragging) = (0, 0, 0, false);
    }
}
