using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>How an ingredient looks while it waits, and while it goes into the vessel.</summary>
public interface IFillItemView : IVesselItemView
{
    FillItemViewType ViewType { get; }

    /// <summary>The moment of the action at which the ingredient lands. Not every view has one.</summary>
    event Action? OnDoneEvent;

    /// <summary>For the actions that follow.</summary>
    void SetActionAnimationSpeed(float speed);
}
