/*
 * Turns each ingredient into an item and gives it a place: the small plate takes those it accepts
 * of the items that are not rigged, and the counter takes the rest. CreateIngredients also fills
 * _items and _plate, which PlaceAsync reads to tell when all are in and whether a plate is to be
 * cleared.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

// Stands the ingredients on the counter, in two groups that slide in from the sides.
public sealed partial class Fill
{
    private const float LeftStart = -15;
    private const float RightStart = 20;

    [Authored]
    private Node _leftIngredientsContainer = null!;

    [Authored]
    private Node _rightIngredientsContainer = null!;

    [Authored]
    private FillItem _skeletonItemPrefab = null!;

    [Authored]
    private FillItem _spriteItemPrefab = null!;

    [Authored]
    private Curve _spawnAnimationCurve = null!;

    /// <summary>Taken in turn by ingredients without a position of their own. The small plate covers the last.</summary>
    [Authored]
    private List<Vector2> _places = [];

    private FillPlate? _plate;
    private int _placesTaken;

    private void CreateIngredients(List<Ingredient> ingredients)
    {
        if (ingredients.Exists(entry => entry.AnimationData is null))
            _plate = Data.SmallPlate?.Instantiate(_rightIngredientsContainer);

        foreach (var (index, ingredient) in ingredients.Index())
        {
            var template = ingredient.AnimationData is null ? _spriteItemPrefab : _skeletonItemPrefab;
            var item = template.Instantiate(_rightIngredientsContainer);
            item.Node.Name = $"{ingredient.Name}_{index}";
            item.Init(ingredient, Data.CustomSkin);
            // Without a plate the call yields null, which is not true either, so the item still
            // goes to the counter.
            if (item.IsRigged || _plate?.AddToSlot(item) != true)
                StandOnCounter(item);
            _items.Add(item);
        }
    }

    private void StandOnCounter(FillItem item)
    {
        var own = item.Ingredient.InitialPosition.XY;
        // A position of exactly zero counts as none. The places are dealt round: with three, the
        // fourth such ingredient gets the first again.
        var place = own == Vector2.Zero ? _places[_placesTaken++ % _places.Count] : own;
        var side = item.Ingredient.Data.ScreenSide;
        // With no side set, the sign of x decides, and 0 goes right.
        var isLeft = side == ScreenSide.None ? place.X < 0 : side == ScreenSide.Left;
        if (isLeft && !Data.TurnOffLeftIngredientsMove)
            item.Node.SetParent(_leftIngredientsContainer);
        item.MoveToPosition(place);
    }
}
