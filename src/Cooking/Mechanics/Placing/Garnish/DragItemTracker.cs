namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>Marks a piece of the pool, and names the button that it came from.</summary>
public sealed class DragItemTracker : Component
{
    public GarnishTapItem? SourceShelfItem { get; set; }
}
