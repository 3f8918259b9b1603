using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>
/// Carries a copy of a cooked dish under the finger. Let go near a mouth it is eaten and the meal is saved; anywhere
/// else it falls out of the view. The table keeps its dish, which can be fed again and again.
/// </summary>
public sealed partial class FeedingController : Component
{
    private const float _minSqrDistanceForInstallation = 2.5f;
    private const float PopSeconds = 0.3f;
    private const string NoEater = "empty";

    // Small enough for the visitor's eyes to show above a dish at the mouth.
    private const float CarriedScale = 0.85f;

    [Authored]
    private CharacterController _characterController = null!;

    [Authored]
    private DishManager _dishManager = null!;

    [Authored]
    private PickUpTable _pickUpTable = null!;

    [Authored]
    private CutleryHandler _cutleryHandler = null!;

    [Authored]
    private Node _defaultDishTarget = null!;

    /// <summary>For visitors with more than one mouth.</summary>
    [Authored]
    private List<CustomFeedingTarget> _customFeedingTargets = [];

    private SoundEvent? _holdingSound;
    private CancellationTokenSource _feedingAnimationCts = new();
    private Vector2 _deltaPosition;
    private TableDish? _touchDish;
    private TableDish? _feedingDish;
    private Node? _currentTarget;
    private bool _hasDragBegun;
    private FeedingMode _activeFeedingMode = FeedingMode.Standard;
    private TableDish? _hiddenTouchDish;
    private Vector2 _touchDishHiddenScale;

    /// <summary>The current visitor's mouths, in the order in which they are tried.</summary>
    public IReadOnlyList<FeedingTarget> Targets =>
        _customFeedingTargets.Find(entry => entry.CharType == Progress.GetCurrentCharacter())?.FeedingTargets
        ?? [new FeedingTarget { Anchor = _defaultDishTarget, InternalCharType = Progress.GetCurrentCharacter() }];

    private static ControllerProgressData Progress => ControllerProgressData.GetInstance();
    private CharScenePackData Room => _dishManager.CharScenePackData;

    /// <summary>The sound of a dish that begins to follow the finger.</summary>
    public void InjectHoldingSound(SoundEvent? holdingSound) => _holdingSound = holdingSound;

    protected override void OnEnable()
    {
        _pickUpTable.OnDragBegan += OnDragBegan;
        _pickUpTable.OnDragMove += OnDragMove;
        _pickUpTable.OnDragEnd += OnDragEnd;
        _pickUpTable.OnDragCancel += OnDragCancel;
        _characterController.OnCharacterUnload += DisposeFeedingAnimationToken;
        _feedingAnimationCts = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
    }

    protected override void OnDisable()
    {
        _pickUpTable.OnDragBegan -= OnDragBegan;
        _pickUpTable.OnDragMove -= OnDragMove;
        _pickUpTable.OnDragEnd -= OnDragEnd;
        _pickUpTable.OnDragCancel -= OnDragCancel;
        _characterController.OnCharacterUnload -= DisposeFeedingAnimationToken;
        DisposeFeedingAnimationToken();
    }

    /// <summary>Ends the eating or falling that is on its way, at once, with its copy back in the pool.</summary>
    private void DisposeFeedingAnimationToken()
    {
        _feedingAnimationCts.Cancel();
        _feedingAnimationCts.Dispose();
        _feedingAnimationCts = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        FinishEnding();
    }

    /// <summary>A copy is made ready, hidden, before it is known whether the finger lifts or scrolls.</summary>
    private void OnDragBegan(IDraggable item, Vector2 position)
    {
        _cutleryHandler.Detach();
        DisposeFeedingAnimationToken();
        ReturnFeedingDish();
        var node = item.LayoutRect.Node;
        _deltaPosition = node.ScreenToWorld(position) - node.XY;
        _touchDish = item as TableDish;
        if (_touchDish is not { IsInteractable: true } touchDish)
            return;

        touchDish.ResetState();
        var copy = _feedingDish = _dishManager.GetCookedDish(touchDish);
        copy.LayoutRect.Size = touchDish.LayoutRect.Size;
        if (_dishManager.IsDishHasCookedOverride(touchDish))
            (copy.Node.LocalScale, copy.LayoutRect.Size) = (Vector2.One, copy.NativeSize);
        else
            copy.Node.LocalScale = touchDish.Node.LocalScale;
        copy.Node.XY = touchDish.Node.XY;
        copy.Node.Name = $"{touchDish.Node.Name}Pickedup";
        copy.IsDraging = true;
        if (Room.UseDishAnimations && copy is TableDishAnimated animated)
            animated.TapAnimation().Forget();
        _hasDragBegun = true;
    }

    private void OnDragMove(Vector2 position)
    {
        if (_holdingSound is not null && _hasDragBegun && _feedingDish is { } copy && _touchDish is { } touchDish)
            PickUp(copy, touchDish);
        if (_feedingDish is null)
            return;

        var target = _feedingDish.Node.ScreenToWorld(position) - _deltaPosition;
        if (_cutleryHandler.IsActive)
            _cutleryHandler.MoveTo(target);
        else
            _feedingDish.Node.XY = target;
    }

    /// <summary>The first move: the copy shows, gets onto its cutlery, and the visitors look at it.</summary>
    private void PickUp(TableDish copy, TableDish touchDish)
    {
        _hasDragBegun = false;
        _holdingSound.Play(this);
        copy.Node.Active = true;
        _activeFeedingMode = Room.GetFeedingMode(copy.Type);
        var visual = _cutleryHandler.GetProfile(_activeFeedingMode).DishVisual;
        if (visual == DishVisualDuringDrag.TweenPop && !_dishManager.IsDishHasCookedOverride(touchDish))
            TweenTouchDish(touchDish);
        else if (visual == DishVisualDuringDrag.HideAndKeep)
            HideTouchDish(touchDish);

        var foodScale = Room.GetCutleryFoodScale(copy.Type);
        if (Room.ShouldIgnoreLegacySnapshot(copy.Type) && Room.GetCutleryIconFallbackScale(copy.Type) > 0)
            foodScale = Room.GetCutleryIconFallbackScale(copy.Type);
        if (!_cutleryHandler.TryAttach(copy, _activeFeedingMode, foodScale) && !copy.IsAnimated)
            copy.Node.Scale(CarriedScale, PopSeconds);
        _characterController.OnDishHold(copy);
    }

    private void OnDragEnd(Vector2 position)
    {
        if (_feedingDish is not { } copy)
            return;

        _touchDish = null;
        if (CanBeEaten(copy, out var name))
            FeedCharacter(copy, name);
        else
            PlayLoosingTween(copy);
    }

    private void OnDragCancel()
    {
        _hasDragBegun = false;
        _cutleryHandler.Detach();
        RestoreHiddenTouchDish();
        _activeFeedingMode = FeedingMode.Standard;
        ReturnFeedingDish();
        _touchDish = null;
    }

    /// <summary>Whether the copy is near enough to one of the visitor's mouths, and whose it is.</summary>
    private bool CanBeEaten(TableDish copy, out string name)
    {
        name = NoEater;
        var best = float.PositiveInfinity;
        foreach (var target in Targets)
        {
            var distance = Vector2.DistanceSquared(target.Anchor.XY, copy.Node.XY);
            if (distance < best)
                (name, _currentTarget, best) = ($"{target.InternalCharType}", target.Anchor, distance);
        }
        return best < _minSqrDistanceForInstallation;
    }

    private void FeedCharacter(TableDish copy, string name)
    {
        Progress.SetStatusEatenDish(name, $"{copy.Type}");
        Progress.SavePreferencesData();
        Prefs.Save();
        if (Room.UseDishAnimations)
            StartEnding(copy, token => PlayFeedingSkeletalAnimation(copy, name, token));
        else
        {
            PlayFeedingTween(copy);
            _characterController.Feed(copy, name, _activeFeedingMode);
        }
        Progress.IncrementEatenDishes();
    }

    /// <summary>The table's dish grows back from nothing, while its copy is carried away.</summary>
    private static void TweenTouchDish(TableDish touchDish)
    {
        touchDish.ResetState();
        var scale = touchDish.Node.LocalScale.X;
        touchDish.Node.LocalScale = Vector2.Zero;
        touchDish.Node.Scale(scale, PopSeconds).Eased(Ease.OutSine);
    }

    /// <summary>A drink leaves its glass empty on the table until it has been drunk or dropped.</summary>
    private void HideTouchDish(TableDish touchDish)
    {
        (_hiddenTouchDish, _touchDishHiddenScale) = (touchDish, touchDish.Node.LocalScale);
        touchDish.Node.LocalScale = Vector2.Zero;
    }

    private void RestoreHiddenTouchDish()
    {
        if (_hiddenTouchDish.IfAlive() is { } dish)
            TweenBack(dish, _touchDishHiddenScale.X);
        _hiddenTouchDish = null;
    }

    private static void TweenBack(TableDish dish, float scale) =>
        dish.Node.Scale(scale, PopSeconds).From(0).Eased(Ease.OutSine);

    private void ReturnFeedingDish()
    {
        if (_feedingDish is { } copy)
            _dishManager.ReturnDish(copy);
        _feedingDish = null;
    }
}
