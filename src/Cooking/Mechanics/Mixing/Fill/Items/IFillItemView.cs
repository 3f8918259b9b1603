using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>How an ingredient looks while it waits, and while it goes into the vessel.</summary>
public interface IFillItemView
{
    FillItemViewType ViewType { get; }

    /// <summary>The moment of the action at which the ingredient lands. Not every view has one.</summary>
    event Action? OnDoneEvent;

    void Init(Ingredient data, float scale);

    void PlayIdle();

    /// <summary>Calls back when the action is over.</summary>
    void PlayAction(Action onDone);

    void SetToSlotVisual();

    void SetColor(Color color);

    /// <summary>For the actions that follow.</summary>
    void SetActionAnimationSpeed(float speed);
}
