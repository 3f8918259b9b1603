namespace Tamsel.Engine.UI;

/// <summary>Overrides what its node asks of a layout or fitter. What is left null stays as the node's contents have it.</summary>
public sealed class LayoutItem : Component
{
    /// <summary>The parent's layout passes over the node.</summary>
    [Authored]
    public bool IsIgnored { get; set; }

    [Authored]
    public float? MinWidth { get; set; }

    [Authored]
    public float? MinHeight { get; set; }

    [Authored]
    public float? PreferredWidth { get; set; }

    [Authored]
    public float? PreferredHeight { get; set; }

    /// <summary>The node's weight when spare width is shared out.</summary>
    [Authored]
    public float? FlexibleWidth { get; set; }

    [Authored]
    public float? FlexibleHeight { get; set; }

    internal Demand Amend(Demand demand, int axis)
    {
        var (min, preferred, flexible) =
            axis == Axis.X ? (MinWidth, PreferredWidth, FlexibleWidth) : (MinHeight, PreferredHeight, FlexibleHeight);
        var least = min ?? demand.Min;
        return new Demand(least, MathF.Max(least, preferred ?? demand.Preferred), flexible ?? demand.Flexible);
    }
}
