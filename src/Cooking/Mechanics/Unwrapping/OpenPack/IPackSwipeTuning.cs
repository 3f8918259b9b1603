namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>How near the cut line a stroke must stay, where it may begin, and how far it must go.</summary>
public interface IPackSwipeTuning
{
    /// <summary>In world units from the line, inclusive.</summary>
    float SwipeLineRadius { get; }

    /// <summary>The share of the line, from its start, in which a stroke may begin.</summary>
    float SwipeStartZonePercent { get; }

    /// <summary>The share of the line that a stroke's farthest point must reach.</summary>
    float SwipeProgressThreshold { get; }
}
