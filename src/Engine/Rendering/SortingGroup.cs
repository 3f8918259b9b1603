namespace Tamsel.Engine.Rendering;

/// <summary>Draws everything on and below its node together, at the group's own place in the order.</summary>
public class SortingGroup : Sorted
{
    /// <summary>False while the group leaves its members to the group around it.</summary>
    internal virtual bool Gathers => true;

    /// <summary>Its members are drawn in the order of the tree, whatever their own order and depth.</summary>
    internal virtual bool KeepsTreeOrder => false;

    /// <summary>It takes its place in the whole scene's order even inside another group.</summary>
    internal virtual bool SortsAtTop => false;

    /// <summary>Its subtree lies in screen pixels and is drawn over all that the camera sees.</summary>
    internal virtual bool IsOverlay => false;
}
