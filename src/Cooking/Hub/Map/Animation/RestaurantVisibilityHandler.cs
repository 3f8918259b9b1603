namespace Tamsel.Cooking.Hub;

/// <summary>Wakes each restaurant as it comes into view, and gives the turns to those in view.</summary>
public sealed class RestaurantVisibilityHandler(
    AnimationQueue animationQueue,
    IReadOnlyDictionary<PackItemView, AnimationController> animationControllers
)
{
    private HashSet<PackItemView> _currentlyVisibleRestaurants = [];

    public void HandleVisibilityChanged(List<PackItemView> visible)
    {
        animationQueue.BuildQueue(visible);
        foreach (var view in visible.Where(view => !_currentlyVisibleRestaurants.Contains(view)))
            animationControllers.GetValueOrDefault(view)?.PlayIdleAnimations();
        _currentlyVisibleRestaurants = [.. visible];
    }
}
