using Tamsel.Cooking.Data;
using Tamsel.Toolkit.Motion;

namespace Tamsel.Cooking.Mechanics.Placing;

// The shelf at the side, as high as its entries, with the last ingredient at the top.
public sealed partial class Shapes
{
    private const float EntryGap = 0.2f;
    private const float EntryDepth = -1;
    private const float LoneEntryMargin = 1.2f;
    private const float NarrowIcon = 0.65f;
    private const float NarrowIconScale = 0.7f;
    private const float ShelfSidePixels = 80;
    private const float SmallIconPixels = 130;
    private const float WideIcon = 2;
    private const float UnitsPerPixel = 0.01f;

    /// <summary>Carries a picture whose drawn size is set, and a <see cref="TweenMover"/> that slides it in and out.</summary>
    [Authored]
    private Node _shelf = null!;

    /// <summary>Above the first entry and below the last.</summary>
    [Authored]
    private float _shelfContentOffset;

    [Authored]
    private Node _itemPrefab = null!;

    private SpriteRenderer ShelfPicture => _shelf.Require<SpriteRenderer>();
    private TweenMover ShelfMover => _shelf.Require<TweenMover>();

    /// <summary>One entry per ingredient, from the last to the first, top down; also the hint's subjects.</summary>
    private List<ShapesShelfItem> CreateIngredients()
    {
        if (_ingredients.Count == 1)
            _shelfContentOffset *= LoneEntryMargin;
        CalculateShelfHeight(EntryGap);

        var entries = new List<ShapesShelfItem>();
        var y = -_shelfContentOffset;
        var above = 0f;
        foreach (var ingredient in Enumerable.Reverse(_ingredients))
        {
            var icon = SlotTypes.Icon(ingredient);
            var scale = GetScale(_shelf, icon);
            var height = scale * Pixels(icon).Y * UnitsPerPixel;
            y -= entries.Count == 0 ? height / 2 : (above + height) / 2 + EntryGap;
            above = height;

            var enlarge = NeedIncreaseCollider(_shelf, icon);
            var entry = _itemPrefab.Instantiate(_shelf).Require<ShapesShelfItem>();
            entry.Init(ingredient, new Vector3(0, y, EntryDepth), scale, enlarge);
            entry.CreateDragItems(ingredient, enlarge);
            entries.Add(entry);
        }
        return entries;
    }

    private void CalculateShelfHeight(float gap)
    {
        var entries = _ingredients.Sum(ingredient =>
        {
            var icon = SlotTypes.Icon(ingredient);
            return GetScale(_shelf, icon) * Pixels(icon).Y * UnitsPerPixel;
        });
        var height = entries + (_ingredients.Count - 1) * gap + 2 * _shelfContentOffset;
        ShelfPicture.Size = new Vector2(ShelfPicture.LocalBounds.Width, height);
    }

    /// <summary>A tall icon is drawn smaller; any other as wide as the shelf has room for, and never larger than it is.</summary>
    private static float GetScale(Node shelf, Sprite icon)
    {
        var size = Pixels(icon);
        return size.X / size.Y < NarrowIcon
            ? NarrowIconScale
            : MathF.Min(1, (ShelfPixels(shelf).X - ShelfSidePixels) / size.X);
    }

    /// <summary>Flat and small icons are hard for a finger to find.</summary>
    private static bool NeedIncreaseCollider(Node shelf, Sprite icon)
    {
        var size = Pixels(icon);
        return size.X >= WideIcon * size.Y || size.X < ShelfPixels(shelf).X - SmallIconPixels;
    }

    /// <summary>The size of what a sprite shows, without its empty frame, in pixels at 100 a unit.</summary>
    private static Vector2 Pixels(Sprite sprite) => sprite.FindDrawnBounds().Size / UnitsPerPixel;

    /// <summary>The shelf's own picture is all shelf.</summary>
    private static Vector2 ShelfPixels(Node shelf) => shelf.Require<SpriteRenderer>().Sprite!.Size / UnitsPerPixel;
}
