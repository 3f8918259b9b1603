using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Restaurant;

/// <summary>
/// The restaurant's two hints. Until the child has fed a first dish, a hand carries a cooked one to the visitor; and
/// whenever the child is idle, a wave runs through the dishes that are still to be cooked.
/// </summary>
public sealed class RestaurantHintManager : Component
{
    private const float FirstDelay = 1;
    private const float RepeatSeconds = 5;

    [Authored]
    private PickUpTable _pickUpTable = null!;

    [Authored]
    private DishManager _dishManager = null!;

    [Authored]
    private FeedingController _feedingController = null!;

    [Authored]
    private HintGameMenu _hintGameMenu = null!;

    private Routine? _hintRoutine;

    /// <summary>To be called once the table is laid.</summary>
    public void Init()
    {
        _pickUpTable.OnDragBegan += RestartHint;
        _pickUpTable.OnHold += position => HintsService.Existing?.HandleUserActivity(position);
        _pickUpTable.OnRelease += position => HintsService.Existing?.HandleUserInactivity(position);
        PlayAfter(FirstDelay);
    }

    /// <summary>Starts the cooking hint.</summary>
    public Task CreateHintAsync()
    {
        var dishes = new BaseHintData([.. _dishManager.Plates.Select(plate => plate.Dish)]);
        return HintsService.Instance?.RegisterHintAsync([new InfiniteScaleInOrderHint(dishes)]) ?? Task.CompletedTask;
    }

    /// <summary>Shows the feeding hint, and again and again, if it is needed and a cooked dish is in view.</summary>
    public void PlayHintAnimation()
    {
        if (
            !ControllerProgressData.GetInstance().HasNotEatenFirstDishYet()
            || _dishManager.Plates.FirstOrDefault(CanBeServed) is not { Dish: var dish } plate
            || _feedingController.Targets is not [var mouth, ..]
        )
            return;

        PlayAfter(RepeatSeconds);
        if (dish.IsAnimated)
            _hintGameMenu.PlayAnimationHint(
                plate.Seat,
                mouth.Anchor.XY,
                new(TableDish.Side),
                dish.SkeletalGraphic.Data!,
                dish.RestScale
            );
        else if (dish.Icon.Sprite is { } picture)
            _hintGameMenu.PlayAnimationHint(plate.Seat, mouth.Anchor.XY, new(TableDish.Side), picture, dish.RestScale);
    }

    public void DeactivateHint()
    {
        _hintGameMenu.DeactivateHint();
        _hintRoutine?.Stop();
    }

    public void RestartHint()
    {
        DeactivateHint();
        PlayAfter(RepeatSeconds);
    }

    /// <summary>Ends both hints for good.</summary>
    public void DisableHint()
    {
        DeactivateHint();
        HintsService.Existing?.DisableAllHints();
    }

    protected override void OnDestroy() => HintsService.Existing?.DisableAllHints();

    private static bool CanBeServed(TableDishPlate plate) =>
        plate.Dish.IsPickupable && plate.Dish.Node.UiRect.WorldArea.Overlaps(Camera.Main.View);

    private void PlayAfter(float seconds)
    {
        _hintRoutine?.Stop();
        _hintRoutine = StartRoutine(async token =>
        {
            await Wait.Seconds(seconds, token);
            PlayHintAnimation();
        });
    }
}
