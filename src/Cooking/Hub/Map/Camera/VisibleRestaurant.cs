namespace Tamsel.Cooking.Hub;

/// <summary>Which restaurants the camera sees: enough of the middle of each, as the scene's data asks.</summary>
public sealed class VisibleRestaurant(MainSceneView map, MainSceneData data)
{
    /// <summary>Half the width of a restaurant's middle, which is all of it that counts.</summary>
    private const float HalfSpan = 2;

    private const float ShareOfUnit = 1 / (2 * HalfSpan);

    private readonly List<PackItemView> _visibleAnimations = [];
    private float _cameraMinPos;
    private float _cameraMaxPos;

    /// <summary>Those seen now, in the map's order. The next call refills the same list.</summary>
    public List<PackItemView> GetVisibleRestaurants()
    {
        _visibleAnimations.Clear();
        _visibleAnimations.AddRange(map.PackItems.Where(IsPackItemVisible));
        return _visibleAnimations;
    }

    public bool IsPackItemVisible(PackItemView view)
    {
        var seen = map.MainCamera.View;
        (_cameraMinPos, _cameraMaxPos) = (seen.Min.X, seen.Max.X);
        var (left, right) = (view.X - HalfSpan, view.X + HalfSpan);
        if (_cameraMinPos >= right || _cameraMaxPos <= left)
            return false;

        var least = data.RestaurantsMinVisibility;
        return least <= 0 || (MathF.Min(right, _cameraMaxPos) - MathF.Max(left, _cameraMinPos)) * ShareOfUnit >= least;
    }
}
