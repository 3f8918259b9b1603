using Tamsel.Engine.Rigs;

namespace Tamsel.Cooking.Data;

/// <summary>A look of a visitor's portrait.</summary>
[Shorthand(nameof(SkeletonData))]
public sealed class SkeletonEventSettings : IBaseEventSettings
{
    public bool IsThematic { get; init; }
    public RigData? SkeletonData { get; init; }
}
