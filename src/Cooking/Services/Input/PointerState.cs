using System.Diagnostics.CodeAnalysis;

namespace Tamsel.Cooking.Services;

/// <summary>What one finger holds. Points are in the world.</summary>
public class PointerState<TItem>
    where TItem : class
{
    public Vector2 StartPosition { get; set; }

    /// <summary>The press point minus the item's position at the press.</summary>
    public Vector2 DeltaPosition { get; set; }
    public TItem? Item { get; set; }
    public bool IsDragging { get; set; }

    [MemberNotNullWhen(true, nameof(Item))]
    public bool IsValid => Item is not null;
}
