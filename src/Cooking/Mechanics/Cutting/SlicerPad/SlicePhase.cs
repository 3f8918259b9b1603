namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>What a stroke of the slicer waits for next.</summary>
public enum SlicePhase
{
    SeekForward = 0,
    SeekReturn = 1,
}
