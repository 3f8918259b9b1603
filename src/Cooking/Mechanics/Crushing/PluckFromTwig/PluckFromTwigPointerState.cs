namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>What one finger holds.</summary>
public sealed class PluckFromTwigPointerState
{
    public PluckableLeaf? Leaf { get; set; }

    /// <summary>Not set by the handler: the press and its time are the reader's.</summary>
    public Vector3 PointerStartWorld { get; set; }
    public float PointerStartTime { get; set; }

    /// <summary>The leaf has torn and now follows the finger.</summary>
    public bool IsTornAndFollowing { get; set; }

    public bool HasLeaf => Leaf is not null;

    public void Reset() =>
        (Leaf, PointerStartWorld, PointerStartTime, IsTornAndFollowing) = (null, Vector3.Zero, 0, false);
}
