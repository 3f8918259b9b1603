namespace Tamsel.Engine.UI;

/// <summary>What happens at the ends of a scroll view's content.</summary>
public enum ScrollMovement
{
    /// <summary>It can be pulled a little further, and springs back.</summary>
    Elastic,
    Clamped,
    Unrestricted,
}
