using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>What the fill step still waits for, what is on its way, and which finger holds what.</summary>
public sealed class FillStateManager() : CarriedItemStates<FillItem>(DragThreshold)
{
    /// <summary>A finger must stray farther than this for its press to be a drag.</summary>
    public const float DragThreshold = 0.1f;

    /// <summary>An item already gone neither joins nor leaves those in flight.</summary>
    protected override bool IsTracked(FillItem item) => item.IsAlive();
}
