using Tamsel.Cooking.Data;
using Tamsel.Toolkit.Motion;

namespace Tamsel.Cooking.Mechanics.Painting;

// The shelf of colours: the third is active at first, and a touch picks another where the dish allows it.
public sealed partial class DrawingMulti
{
    private const float IconScale = 0.8f;
    private const float HighlightedScale = 1;
    private const float HighlightSeconds = 0.2f;
    private const int StartColor = 2;

    /// <summary>Its children are the icons, in the colours' order; it may slide in and out with a mover.</summary>
    [Authored]
    private Node _shelf = null!;

    /// <summary>The size of an icon's touch area, in units.</summary>
    [Authored]
    private float _iconRadius = 0.9f;

    private readonly ShelfIconData[] _shelfIcons = new ShelfIconData[DrawMultiData.Cookies];
    private int _activeColorIndex;

    /// <summary>The colour that paints now, by its place on the shelf.</summary>
    public int ActiveColorIndex => _activeColorIndex;

    /// <summary>The shelf's icons, in order; null where the shelf has too few.</summary>
    public IEnumerable<Node?> ShelfIcons => _shelfIcons.Select(icon => icon.IconObject);

    private async Task InitializeShelfAsync(CancellationToken token)
    {
        for (var index = 0; index < DrawMultiData.Cookies; index++)
        {
            var icon = new ShelfIconData { IngredientIndex = index };
            _shelfIcons[index] = icon;
            if (index >= _shelf.Children.Count)
                continue;

            var iconObject = _shelf.Children[index];
            icon.IconObject = iconObject;
            icon.OriginalLocalPosition = iconObject.LocalXY;
            iconObject.GetOrAdd<SpriteRenderer>().Sprite = _ingredients[index].Icon;
            iconObject.Get<CircleCollider>()?.Remove();
            var area = iconObject.Add(new CircleCollider { IsTrigger = true, Radius = _iconRadius });
            iconObject.LocalScale = new Vector2(IconScale);
            DrawingMultiLog.ShelfIconReset(index, iconObject.Position, area.Radius);
        }

        await UntilSeen();
        Sounds.ShelfAppearSound.Play(_shelf);
        _shelf.Get<TweenMover>()?.Show();
        _activeColorIndex = StartColor;
        HighlightShelfIcon(StartColor);
        await Wait.Frame(token);
    }

    private void HighlightShelfIcon(int index)
    {
        foreach (var icon in _shelfIcons)
        {
            if (!icon.IsUsed)
                icon.IconObject?.Scale(IconScale, HighlightSeconds);
        }
        if (index is >= 0 and < DrawMultiData.Cookies && !_shelfIcons[index].IsUsed)
            _shelfIcons[index].IconObject?.Scale(HighlightedScale, HighlightSeconds);
    }

    /// <summary>The first icon, in order, not used and under the point; -1 if none.</summary>
    private int GetShelfIconAtPosition(Vector2 world)
    {
        for (var index = 0; index < _shelfIcons.Length; index++)
        {
            var icon = _shelfIcons[index];
            if (!icon.IsUsed && icon.IconObject?.Get<Collider>() is { } area && area.Contains(world))
                return index;
        }
        return -1;
    }

    private sealed class ShelfIconData
    {
        public int IngredientIndex { get; init; }
        public Node? IconObject { get; set; }

        /// <summary>Never set by the step: a colour may paint any number of cookies.</summary>
        public bool IsUsed { get; init; }
        public Vector2 OriginalLocalPosition { get; set; }
    }
}
