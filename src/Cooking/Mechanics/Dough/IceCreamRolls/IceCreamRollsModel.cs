namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>What the rolled ice cream has come to: which lane, how far along it, and whether the spatula is held.</summary>
public sealed class IceCreamRollsModel
{
    public IceCreamRollsPhase Phase { get; private set; }
    public int CurrentLaneIndex { get; private set; }
    public int TotalLaneCount { get; private set; }

    /// <summary>How far the current lane is rolled, from 0 to 1.</summary>
    public float CurrentProgress { get; private set; }

    public bool IsDragging { get; private set; }

    /// <summary>The finger's x in the world when the spatula was grabbed.</summary>
    public float GrabStartFingerX { get; private set; }

    /// <summary>The progress at that moment.</summary>
    public float ProgressAtGrabStart { get; private set; }

    public bool IsInputAllowed => Phase == IceCreamRollsPhase.Playing;
    public bool IsPlaying => Phase == IceCreamRollsPhase.Playing;
    public bool IsAllLanesComplete => CurrentLaneIndex >= TotalLaneCount;

    public void Initialize(int totalLanes)
    {
        TotalLaneCount = totalLanes;
        (CurrentLaneIndex, CurrentProgress, IsDragging, GrabStartFingerX, ProgressAtGrabStart) = (0, 0, false, 0, 0);
        MoveTo(IceCreamRollsPhase.Playing);
    }

    public void MoveTo(IceCreamRollsPhase next)
    {
        IceCreamRollsLog.PhaseChanged(Phase, next);
        Phase = next;
    }

    public void BeginDrag(float fingerX) =>
        (IsDragging, GrabStartFingerX, ProgressAtGrabStart) = (true, fingerX, CurrentProgress);

    public void EndDrag() => IsDragging = false;

    /// <summary>Only forwards: a value that is not beyond the progress reached changes nothing.</summary>
    public bool TrySetProgress(float p)
    {
        p = Numbers.Clamp01(p);
        if (p <= CurrentProgress)
            return false;

        CurrentProgress = p;
        return true;
    }

    /// <returns>Whether there is such a lane.</returns>
    public bool AdvanceToNextLane()
    {
        (CurrentProgress, IsDragging, GrabStartFingerX, ProgressAtGrabStart) = (0, false, 0, 0);
        CurrentLaneIndex++;
        return CurrentLaneIndex < TotalLaneCount;
    }

    public void Reset()
    {
        (CurrentLaneIndex, TotalLaneCount, CurrentProgress) = (0, 0, 0);
        (IsDragging, GrabStartFingerX, ProgressAtGrabStart) = (false, 0, 0);
        MoveTo(IceCreamRollsPhase.Idle);
    }
}
