using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>How dishes of one feeding mode travel.</summary>
public sealed class FeedingModeProfile
{
    public FeedingMode Mode { get; init; }

    /// <summary>Without one the dish is carried as it is.</summary>
    public CutleryView? CutleryView { get; init; }
    public DishVisualDuringDrag DishVisual { get; init; }
}
