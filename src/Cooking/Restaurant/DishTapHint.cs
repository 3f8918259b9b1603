using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Restaurant;

/// <summary>
/// Before each wave through the dishes, the hand taps the dish to cook that stands nearest the middle of the screen,
/// so that a child who cannot read sees where to begin. While another hand shows how to serve a dish, it keeps away.
/// </summary>
public sealed class DishTapHint(BaseHintData dishes, Func<bool> isServingHinted) : InfiniteScaleInOrderHint(dishes)
{
    protected override Task BeforeWaveAsync(CancellationToken token) =>
        isServingHinted() || PickDish() is not { } dish ? Task.CompletedTask : TapAsync(dish.Position, token);

    private HintableItem? PickDish()
    {
        var view = Camera.Main.View;
        return Data.GetSubjectList()
            .Where(item => item is TableDish { IsCooked: false, IsLoaded: true, IsInteractable: true })
            .Where(item => view.Contains(item.Position))
            .MinBy(item => Vector2.Distance(item.Position, view.Center));
    }
}
