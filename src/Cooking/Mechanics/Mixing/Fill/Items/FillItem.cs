using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>One ingredient that a finger carries, or a tap sends, into the vessel.</summary>
public sealed class FillItem : CarriedItem<FillItem>
{
    private IFillItemView? _view;

    public event Action<FillItem>? OnActionStarted;

    public FillItemViewType? ViewType => _view?.ViewType;

    public void Init(Ingredient ingredient)
    {
        _view = EnsureView(ingredient.AnimationData is null ? FillItemViewType.Sprite : FillItemViewType.Skeleton);
        TakeIngredient(ingredient);
        _view.Init(ingredient, ingredient.Scale);
        FitCollider();
        Node.Get<SkeletonFillItemView>()?.OnDoneEvent += OccupySlot;
        Node.Get<SpriteFillItemView>()?.OnDoneEvent += OccupySlot;
        IsAnimating = false;
    }

    /// <summary>At the end of its flight: it counts as placed, and plays its action.</summary>
    public void SetToSlot(Slot slot)
    {
        IsProcessed = true;
        PlayIngredientSound();
        CurrentSlot = slot;
        SetEligibility(false);
        _view?.SetToSlotVisual();
        PlayAction(RaiseSet);
        PlayIngredientSound();
    }

    public void PlayAction(Action onDone)
    {
        IsAnimating = true;
        OnActionStarted?.Invoke(this);
        _view?.PlayAction(() =>
        {
            IsAnimating = false;
            StopPouring();
            onDone();
            RaiseAnimationFinished();
        });
    }

    public void PlayIdle() => _view?.PlayIdle();

    public void SetColor(Color color) => _view?.SetColor(color);

    protected override void OnWake() => _view = Node.Get<IFillItemView>();

    private IFillItemView EnsureView(FillItemViewType needed)
    {
        IFillItemView? found =
            needed == FillItemViewType.Sprite ? Node.Get<SpriteFillItemView>() : Node.Get<SkeletonFillItemView>();
        if (_view is not null && _view == found)
            return _view;

        return found
            ?? (needed == FillItemViewType.Sprite ? Node.Add<SpriteFillItemView>() : Node.Add<SkeletonFillItemView>());
    }

    // A rig's pour loops until its action is over.
    private void StopPouring()
    {
        if (_view is { ViewType: FillItemViewType.Skeleton })
            Ingredient.Sound.Stop(this);
    }
}
