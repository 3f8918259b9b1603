using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>A bowl of batter that a finger carries, or a tap sends, to the waffle iron, where it pours.</summary>
public sealed class TimeWaffleItem : VesselItem<TimeWaffleItem>, IInteractableItem
{
    private ITimeWaffleItemView? _view;
    private TimeWaffleVessel? _vessel;

    public bool IsMovable => !IsMoving && !IsAnimating;

    /// <summary>Not read by the step: the view hands the trail to the item's particles player.</summary>
    public DragParticles? DragParticlesTemplate { get; set; }

    public void Init(Ingredient ingredient)
    {
        // Whatever view it woke with, a jug pours as a rig.
        _view = Node.Get<SkeletonTimeWaffleItemView>() ?? Node.Add<SkeletonTimeWaffleItemView>();
        TakeIngredient(ingredient);
        _view.Init(ingredient, ingredient.Scale);
        FitCollider();
        Node.Get<SkeletonTimeWaffleItemView>()?.OnDoneEvent += OccupySlot;
        IsAnimating = false;
    }

    protected override IVesselItemView? View => _view;

    public void SetVessel(TimeWaffleVessel vessel) => _vessel = vessel;

    protected override void OnWake() => _view = Node.Get<ITimeWaffleItemView>();

    /// <summary>At the end of a move into the iron, the iron plays its batter.</summary>
    protected override void OnArrived() => _vessel?.PlayDoughAction().Forget();
}
