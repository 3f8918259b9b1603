namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The tags by which the placing steps tell what a press has hit.</summary>
public static class TouchTags
{
    /// <summary>A plate or a piece that lies still: a press on it is no mistake, and it is not picked up.</summary>
    public const string Static = "Static";

    /// <summary>The handle by which a piece is picked up.</summary>
    public const string TrigerDrag = "TrigerDrag";
}
