using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>A mouth: the point to which a dish flies, and who eats it there.</summary>
public sealed class FeedingTarget
{
    public required Node Anchor { get; init; }
    public CharType InternalCharType { get; init; }
}

/// <summary>The mouths of one visitor, which may be a pair.</summary>
public sealed class CustomFeedingTarget
{
    public CharType CharType { get; init; }
    public List<FeedingTarget> FeedingTargets { get; init; } = [];
}
