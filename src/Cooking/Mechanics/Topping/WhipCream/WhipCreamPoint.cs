namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>One point of a cream path, and whether the stroke has passed it.</summary>
public sealed class WhipCreamPoint(Vector3 position, int index)
{
    public Vector3 Position { get; } = position;

    /// <summary>Its place in the path.</summary>
    public int Index { get; } = index;

    public bool IsPassed { get; private set; }
    public bool IsCheckpoint { get; private set; }

    public void SetPassed() => IsPassed = true;

    public void PassCheckpoint() => IsPassed = true;

    public void SetCheckpoint() => IsCheckpoint = true;
}
