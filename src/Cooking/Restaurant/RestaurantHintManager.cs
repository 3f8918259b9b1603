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
    private FeedingController _feedingController = null!;

    [Authored]
    private HintGameMenu _hintGameMenu = null!;

    private IReadOnlyList<TableDishPlate> _createdPlates = [];
    private bool _useDishAnimations;
    private Routine? _hintRoutine;

    /// <summary>Whether the feeding hint is to be shown at the first look, a second after the table is laid.</summary>
    public bool IsActiveHint { get; set; }

    /// <summary>To be called once the table is laid.</summary>
    public void Init(IReadOnlyList<TableDishPlate> createdPlates, bool useDishAnimations)
    {
        (_createdPlates, _useDishAnimations) = (createdPlates, useDishAnimations);
        _pickUpTable.OnDragBegan += RestartHint;
        _pickUpTable.OnHold += HandleUserActivity;
        _pickUpTable.OnRelease += HandleUserInactivity;
        _hintRoutine = StartRoutine(async token =>
        {
            await Wait.Seconds(FirstDelay, token);
            CheckAndShowHint();
        });
    }

    public void CheckAndShowHint()
    {
        if (IsActiveHint)
            PlayHintAnimation();
    }

    /// <summary>Starts the cooking hint: a wave through the dishes that are ready to be cooked.</summary>
    public Task CreateHintAsync()
    {
        // The pack is ready when this starts, so a badge still fading away after a download counts as gone.
        var dishes = _createdPlates.Select(plate => plate.Dish).ToList();
        foreach (var dish in dishes.Where(dish => dish.IsCooked))
            dish.SetEligibility(false);
        var data = new BaseHintData([.. dishes]);
        return HintsService.Instance?.RegisterHintAsync([new InfiniteScaleInOrderHint(data)]) ?? Task.CompletedTask;
    }

    /// <summary>Shows or hides the hand and its dish.</summary>
    public void SetActiveHint(bool active) => _hintGameMenu.Node.Active = active;

    public Node? GetHintParent() => _hintGameMenu.Node.Parent;

    /// <summary>Whether any of the subject is on the screen.</summary>
    public static bool IsHintSubjectVisible(Node? subject)
    {
        if (subject?.Get<UiRect>() is not { } rect || Camera.MainOrNull is not { } camera)
            return false;

        var screen = App.Current.Screen.Size;
        var area = rect.WorldArea;
        Vector2[] corners =
        [
            camera.WorldToScreen(area.Min),
            camera.WorldToScreen(new(area.Min.X, area.Max.Y)),
            camera.WorldToScreen(area.Max),
            camera.WorldToScreen(new(area.Max.X, area.Min.Y)),
        ];
        if (corners.Any(point => point.X >= 0 && point.X < screen.X && point.Y >= 0 && point.Y < screen.Y))
            return true;

        var bounds = GetRectFromCorners(corners);
        return bounds.Min.Y < screen.Y && bounds.Min.X < screen.X && bounds.Max.X > 0 && bounds.Max.Y > 0;
    }

    public static Rect GetRectFromCorners(Vector2[] corners)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
            (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        return Rect.Between(min, max);
    }

    /// <summary>Shows the feeding hint, and again and again, if it is needed and a cooked dish is in view.</summary>
    public void PlayHintAnimation()
    {
        if (
            !ControllerProgressData.GetInstance().HasNotEatenFirstDishYet()
            || _createdPlates.FirstOrDefault(CanBeServed) is not { Dish: var dish } plate
            || _feedingController.Targets is not [var mouth, ..]
        )
            return;

        PlayAfter(RepeatSeconds);
        if (_useDishAnimations && dish.IsAnimated)
            _hintGameMenu.PlayAnimationHint(
                plate.Seat,
                mouth.Anchor.XY,
                dish.LayoutRect.Size,
                dish.SkeletalGraphic.Data!,
                dish.RestScale
            );
        else if (dish.Icon.Sprite is { } picture)
            _hintGameMenu.PlayAnimationHint(plate.Seat, mouth.Anchor.XY, dish.LayoutRect.Size, picture, dish.RestScale);
    }

    public void DeactivateHint()
    {
        _hintGameMenu.DeactivateHint();
        _hintRoutine?.Stop();
        _hintRoutine = null;
        IsActiveHint = false;
    }

    /// <summary>A drag on the table, or a popup that closes, puts the feeding hint off for another while.</summary>
    public void RestartHint(IDraggable? item = null, Vector2 position = default)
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

    protected override void OnDestroy()
    {
        _pickUpTable.OnDragBegan -= RestartHint;
        _pickUpTable.OnHold -= HandleUserActivity;
        _pickUpTable.OnRelease -= HandleUserInactivity;
        HintsService.Existing?.DisableAllHints();
    }

    private static void HandleUserActivity(Vector2 position) => HintsService.Existing?.HandleUserActivity(position);

    private static void HandleUserInactivity(Vector2 position) => HintsService.Existing?.HandleUserInactivity(position);

    private static bool CanBeServed(TableDishPlate plate) =>
        plate.Dish.GetCanMake() && IsHintSubjectVisible(plate.Dish.Node);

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
