namespace Tamsel.Engine.Rendering;

/// <summary>A component with a place in the order of drawing: by sorting layer, then order, then lower z in front.</summary>
public abstract class Sorted : Component
{
    private protected Sorted() { }

    [Authored]
    public int SortingLayer { get; set; }

    [Authored]
    public int Order { get; set; }
}
