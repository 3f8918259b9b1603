using Tamsel.Toolkit.Variables;

namespace Tamsel.Cooking.Data;

/// <summary>A restaurant as its kitchen needs it.</summary>
public sealed class PackData : DataAsset
{
    public required PackType Type { get; init; }
    public required PackReference PackReference { get; init; }
    public KitchenwareData Kitchenware { get; init; } = new();
}

/// <summary>The restaurant that is being cooked in.</summary>
public sealed class PackVariable() : Variable<PackData?>(null);
