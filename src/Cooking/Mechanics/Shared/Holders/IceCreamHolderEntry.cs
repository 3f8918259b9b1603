using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>One kind of holder and the template that shows it.</summary>
public sealed record IceCreamHolderEntry
{
    public IceCreamHolder Holder { get; init; }
    public Node? HolderPrefab { get; init; }
}
