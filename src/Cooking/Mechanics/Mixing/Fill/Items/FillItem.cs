/*
 * Gives an ingredient its look, a rig when it has animation data and a still picture otherwise,
 * and ties the look's landing event to the slot. Init comes first for an ingredient, as it settles
 * the view that View and ViewType then report. The overrides add to the shared item's actions: one
 * announces the start, the other silences a rig's pour.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>One ingredient that a finger carries, or a tap sends, into the vessel.</summary>
public sealed class FillItem : VesselItem<FillItem>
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
        // The picture's event drops its handlers, so only a rig can fill the slot this way.
        Node.Get<SkeletonFillItemView>()?.OnDoneEvent += OccupySlot;
        Node.Get<SpriteFillItemView>()?.OnDoneEvent += OccupySlot;
        IsAnimating = false;
    }

    protected override IVesselItemView? View => _view;

    protected override void OnActionStarting() => OnActionStarted?.Invoke(this);

    // A rig's pour loops until its action is over.
    protected override void OnActionOver()
    {
        if (_view is { ViewType: FillItemViewType.Skeleton })
            Ingredient.Sound.Stop(this);
    }

    protected override void OnWake() => _view = Node.Get<IFillItemView>();

    /// <summary>
    /// A view of the other kind is passed over, and the needed one is added if the node lacks it.
    /// </summary>
    private IFillItemView EnsureView(FillItemViewType needed)
    {
        IFillItemView? found =
            needed == FillItemViewType.Sprite ? Node.Get<SpriteFillItemView>() : Node.Get<SkeletonFillItemView>();
        if (_view is not null && _view == found)
            return _view;

        return found
            ?? (needed == FillItemViewType.Sprite ? Node.Add<SpriteFillItemView>() : Node.Add<SkeletonFillItemView>());
    }
}
