namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>What one finger holds. Where and when it pressed, the reader keeps, to tell a tap.</summary>
public sealed class PluckFromTwigPointerState
{
    public PluckableLeaf? Leaf { get; set; }

    /// <summary>The leaf has torn and now follows the finger.</summary>
    public bool IsTornAndFollowing { get; set; }

    public bool HasLeaf => Leaf is not null;
}
