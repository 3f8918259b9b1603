using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>Puts a lifted dish on the cutlery of its feeding mode, one dish at a time.</summary>
public sealed class CutleryHandler : Component
{
    private const float FadeSeconds = 0.3f;
    private const float MissSeconds = 0.7f;
    private const float BelowTheScreen = -1000;

    [Authored]
    private List<FeedingModeProfile> _profiles = [];

    /// <summary>The size of a dish on cutlery that neither the dish nor the cutlery gives.</summary>
    [Authored]
    private float _attachedFoodScale = 0.5f;

    private CutleryView? _activeView;
    private TableDish? _attachedDish;
    private Node? _originalDishParent;
    private Vector2 _originalDishScale;

    /// <summary>A view carries the dish, or carried it until it was taken off for the last bite.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The first profile of the mode; a dish of a mode without one is carried as it is.</summary>
    public FeedingModeProfile GetProfile(FeedingMode mode) =>
        _profiles.Find(profile => profile.Mode == mode)
        ?? new FeedingModeProfile { Mode = FeedingMode.Standard, DishVisual = DishVisualDuringDrag.TweenPop };

    /// <param name="scaleOverride">0 leaves the dish's size on it to the cutlery.</param>
    /// <returns>False if the mode has no cutlery, and the caller carries the dish itself.</returns>
    public bool TryAttach(TableDish dish, FeedingMode mode, float scaleOverride)
    {
        if (GetProfile(mode).CutleryView is not { } view)
            return false;

        (_activeView, _attachedDish) = (view, dish);
        (_originalDishParent, _originalDishScale) = (dish.Node.Parent, dish.Node.LocalScale);
        view.Activate();
        var scale = scaleOverride > 0 ? scaleOverride : view.FoodScale ?? _attachedFoodScale;
        dish.Node.SetParent(view.FoodAttachPoint, keepWorld: false);
        (dish.Node.LocalXY, dish.Node.LocalScale) = (Vector2.Zero, new Vector2(scale));
        IsActive = true;
        return true;
    }

    public void MoveTo(Vector2 worldPosition)
    {
        if (IsActive && _activeView.IfAlive() is { } view)
            view.LayoutRect.Node.XY = worldPosition;
    }

    /// <summary>Takes the dish off where it is, for its last flight; the cutlery stays in the hand.</summary>
    public void DetachDish()
    {
        if (_attachedDish.IfAlive() is { } dish)
            dish.Node.SetParent(_originalDishParent, keepWorld: true);
        _attachedDish = null;
    }

    /// <summary>Puts any dish back as it was before, hidden, and puts the cutlery away.</summary>
    public void Detach()
    {
        if (_attachedDish.IfAlive() is { } dish)
        {
            dish.Node.Active = false;
            dish.Node.SetParent(_originalDishParent, keepWorld: false);
            dish.Node.LocalScale = _originalDishScale;
        }
        _attachedDish = null;
        if (_activeView.IfAlive() is { } view)
        {
            view.Hide();
            view.Node.LocalScale = Vector2.One;
        }
        (_activeView, IsActive) = (null, false);
    }

    /// <summary>The cutlery fades away once its food has been eaten.</summary>
    public async Task PlayFeedAnimationAsync(CancellationToken token)
    {
        if (!IsActive || _activeView is not { } view)
            return;

        await view.FadeGroup.Fade(0, FadeSeconds).Eased(Ease.InSine).QuietlyUntil(token);
        Detach();
    }

    /// <summary>The cutlery drops out of the view with the food on it.</summary>
    public async Task PlayMissAnimationAsync(CancellationToken token)
    {
        if (!IsActive || _activeView is not { } view)
            return;

        await view.LayoutRect.Node.MoveLocalY(BelowTheScreen, MissSeconds).Eased(Ease.InSine).QuietlyUntil(token);
        Detach();
    }
}
