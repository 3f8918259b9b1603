using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>
/// Carries a copy of a cooked dish under the finger. Let go near a mouth it is eaten and the meal is saved; anywhere
/// else it falls out of the view. The table keeps its dish, which can be fed again and again.
/// </summary>
public sealed partial class FeedingController : Component
{
    private const float MaxSqrDistance = 2.5f;
    private const float PopSeconds = 0.3f;
    private const string TapAnimation = "tap";

    // Small enough for the visitor's eyes to show above a dish at the mouth.
    private const float CarriedScale = 0.85f;

    [Authored]
    private CharacterController _characterController = null!;

    [Authored]
    private DishManager _dishManager = null!;

    [Authored]
    private PickUpTable _pickUpTable = null!;

    [Authored]
    private DishPool _pool = null!;

    [Authored]
    private CutleryHandler _cutleryHandler = null!;

    [Authored]
    private Node _defaultDishTarget = null!;

    /// <summary>For visitors with more than one mouth.</summary>
    [Authored]
    private Dictionary<CharType, List<FeedingTarget>> _customFeedingTargets = [];

    private SoundEvent? _holdingSound;

    private Serving? _serving;
    private Vector2 _grip;
    private bool _isHeld;

    /// <summary>The current visitor's mouths.</summary>
    public IReadOnlyList<FeedingTarget> Targets =>
        _customFeedingTargets.GetValueOrDefault(Progress.CurrentCharacter)
        ?? [new FeedingTarget { Anchor = _defaultDishTarget, InternalCharType = Progress.CurrentCharacter }];

    private static ControllerProgressData Progress => ControllerProgressData.GetInstance();

    /// <summary>The sound of a dish that begins to follow the finger.</summary>
    public void InjectHoldingSound(SoundEvent? holdingSound) => _holdingSound = holdingSound;

    protected override void OnEnable()
    {
        _pickUpTable.OnPickUp += Lift;
        _pickUpTable.OnDragMove += Carry;
        _pickUpTable.OnDragEnd += Drop;
        _characterController.OnCharacterUnload += ClearAway;
    }

    protected override void OnDisable()
    {
        _pickUpTable.OnPickUp -= Lift;
        _pickUpTable.OnDragMove -= Carry;
        _pickUpTable.OnDragEnd -= Drop;
        _characterController.OnCharacterUnload -= ClearAway;
    }

    private void Lift(TableDish dish, Vector2 pressPosition)
    {
        ClearAway();
        dish.ResetState();
        var preview = _dishManager.CharScenePackData.GetPreview(dish.Type);
        var copy = _pool.GetCookedDish(dish, preview.CookedDishOverride);

        // An animated dish is its own vessel, and pours itself.
        if (copy.IsAnimated)
            copy.SkeletalGraphic.PlayOver(TapAnimation);
        else if (!_cutleryHandler.TryAttach(copy, preview.FeedingMode, FoodScaleOf(preview)))
            copy.Node.Scale(CarriedScale, PopSeconds);

        _serving = new Serving(dish, copy, _cutleryHandler.ActiveView?.Node ?? copy.Node, preview.FeedingMode);
        (_grip, _isHeld) = (dish.Node.ScreenToWorld(pressPosition) - dish.Node.XY, true);
        ShowLifting(dish, preview);
        _holdingSound.Play(this);
        _characterController.OnDishHold(copy.Type, copy.Node);
    }

    private float FoodScaleOf(Preview preview) =>
        preview.CutleryIconFallbackScale > 0 && _dishManager.CharScenePackData.ShouldIgnoreLegacySnapshot(preview.Type)
            ? preview.CutleryIconFallbackScale
            : preview.CutleryFoodScale;

    private void ShowLifting(TableDish dish, Preview preview)
    {
        var visual = _cutleryHandler.GetProfile(preview.FeedingMode).DishVisual;
        if (visual == DishVisualDuringDrag.HideAndKeep)
            dish.Node.LocalScale = Vector2.Zero;
        else if (visual == DishVisualDuringDrag.TweenPop && preview.CookedDishOverride is null)
            Pop(dish);
    }

    private static void Pop(TableDish dish) => dish.Node.Scale(dish.RestScale, PopSeconds).From(0).Eased(Ease.OutSine);

    private void Carry(Vector2 position)
    {
        if (_isHeld)
            _serving!.Carrier.XY = _serving.Carrier.ScreenToWorld(position) - _grip;
    }

    private void Drop()
    {
        if (!_isHeld)
            return;

        _isHeld = false;
        var serving = _serving!;
        float SqrDistanceTo(FeedingTarget target) => Vector2.DistanceSquared(target.Anchor.XY, serving.Copy.Node.XY);
        if (Targets.MinBy(SqrDistanceTo) is { } mouth && SqrDistanceTo(mouth) < MaxSqrDistance)
            FeedCharacter(serving, mouth);
        else
            End(token => FallAsync(serving, token));
    }

    private void FeedCharacter(Serving serving, FeedingTarget mouth)
    {
        Progress.SetStatusEatenDish(mouth.InternalCharType.ToString(), serving.Copy.Type.ToString());
        Progress.SavePreferencesData();
        Progress.IncrementEatenDishes();
        Prefs.Save();
        End(token => serving.Copy.IsAnimated ? PourAsync(serving, mouth, token) : SwallowAsync(serving, mouth, token));
    }

    /// <param name="Carrier">What follows the finger: the copy, or the cutlery under it.</param>
    private sealed record Serving(TableDish Original, TableDish Copy, Node Carrier, FeedingMode Mode);
}
