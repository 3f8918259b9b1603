using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>What an item's picture does on its way into a vessel: it waits, is set into its slot, and acts there.</summary>
public interface IVesselItemView
{
    void Init(Ingredient data, float scale);

    void PlayIdle();

    /// <summary>Calls back when the action is over.</summary>
    void PlayAction(Action onDone);

    void SetToSlotVisual();

    void SetColor(Color color);
}

/// <summary>
/// An item that a vessel-filling step carries in: at the end of its flight it counts as placed, leaves the hints, is
/// set into its slot and plays its action, after which its step hears that it is set. A step's item keeps its views.
/// </summary>
public abstract class VesselItem<TSelf> : CarriedItem<TSelf>
    where TSelf : VesselItem<TSelf>
{
    protected abstract IVesselItemView? View { get; }

    /// <summary>At the end of its flight: it counts as placed, and plays its action.</summary>
    public void SetToSlot(Slot slot)
    {
        IsProcessed = true;
        PlayIngredientSound();
        CurrentSlot = slot;
        SetEligibility(false);
        View?.SetToSlotVisual();
        PlayAction(RaiseSet);
        PlayIngredientSound();
    }

    public void PlayAction(Action onDone)
    {
        IsAnimating = true;
        OnActionStarting();
        View?.PlayAction(() =>
        {
            IsAnimating = false;
            OnActionOver();
            onDone();
            RaiseAnimationFinished();
        });
    }

    public void PlayIdle() => View?.PlayIdle();

    public void SetColor(Color color) => View?.SetColor(color);

    /// <summary>Its action is about to begin.</summary>
    protected virtual void OnActionStarting() { }

    /// <summary>Its action is over, before anyone hears of it.</summary>
    protected virtual void OnActionOver() { }
}
