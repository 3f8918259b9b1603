namespace Tamsel.Cooking.Hub;

/// <summary>Knows which restaurants the camera sees, and announces when that changes.</summary>
public sealed class VisibilityManager(MainSceneView map, float minVisibility)
{
    /// <summary>The width of a restaurant's middle, which is all of it that counts.</summary>
    private const float Span = 4;

    private readonly List<PackItemView> _visible = [];
    private List<PackItemView> _announced = [];

    public event Action<IReadOnlyList<PackItemView>>? OnVisibleRestaurantsChanged;

    /// <summary>Those that were last announced.</summary>
    public IReadOnlyList<PackItemView> GetCurrentVisibleRestaurants() => _announced;

    /// <summary>Those seen now, in the map's order. The next call refills the same list.</summary>
    public IReadOnlyList<PackItemView> GetVisibleRestaurants()
    {
        _visible.Clear();
        foreach (var view in map.PackItems)
        {
            if (IsPackItemVisible(view))
                _visible.Add(view);
        }
        return _visible;
    }

    public bool IsPackItemVisible(PackItemView view)
    {
        var seen = map.MainCamera.View;
        var overlap = MathF.Min(view.X + Span / 2, seen.Max.X) - MathF.Max(view.X - Span / 2, seen.Min.X);
        return overlap > 0 && overlap / Span >= minVisibility;
    }

    public void UpdateVisibility()
    {
        if (GetVisibleRestaurants().SequenceEqual(_announced))
            return;

        _announced = [.. _visible];
        OnVisibleRestaurantsChanged?.Invoke(_announced);
    }
}
