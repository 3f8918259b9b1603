namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>One point of the path that the dot is led along.</summary>
public sealed class MASPoint(Vector3 position, int index)
{
    public Vector3 Position => position;

    /// <summary>Its place in the whole path.</summary>
    public int Index => index;

    public bool IsPassed { get; private set; }

    /// <summary>The dot waits here until the finger has come near.</summary>
    public bool IsCheckpoint { get; private set; }

    public void SetCheckpoint() => IsCheckpoint = true;

    public void PassCheckpoint() => IsPassed = true;

    public void SetPassed() => IsPassed = true;
}
