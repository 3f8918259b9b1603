/*
 * Compares the restaurants in view with those last announced, and raises the event only when the
 * two lists differ in members or order. Nothing is announced unless UpdateVisibility is called.
 */
namespace Tamsel.Cooking.Hub;

/// <summary>Announces when the set of restaurants that the camera sees has changed.</summary>
public sealed class VisibilityManager(VisibleRestaurant visibleRestaurant)
{
    private List<PackItemView> _currentVisibleRestaurants = [];

    public event Action<List<PackItemView>>? OnVisibleRestaurantsChanged;

    /// <summary>Those that were last announced.</summary>
    public List<PackItemView> GetCurrentVisibleRestaurants() => _currentVisibleRestaurants;

    /// <inheritdoc cref="VisibleRestaurant.GetVisibleRestaurants"/>
    public List<PackItemView> GetVisibleRestaurants() => visibleRestaurant.GetVisibleRestaurants();

    public bool IsPackItemVisible(PackItemView view) => visibleRestaurant.IsPackItemVisible(view);

    public static bool AreEqual(List<PackItemView> a, List<PackItemView> b) => a.SequenceEqual(b);

    public void UpdateVisibility()
    {
        var visible = GetVisibleRestaurants();
        if (AreEqual(visible, _currentVisibleRestaurants))
            return;

        // Copied because VisibleRestaurant refills one list: if that list were kept, the next
        // check would compare it with itself and find no change.
        _currentVisibleRestaurants = [.. visible];
        OnVisibleRestaurantsChanged?.Invoke(_currentVisibleRestaurants);
    }
}
