using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Engine.Physics;

namespace Tamsel.Cooking.DevTools;

/// <summary>
/// Lays out ingredients as grab items in rows, to see each one's picture and handle: those smaller than
/// <see cref="_minDirToItem"/> units get a round handle, the others their outline.
/// </summary>
public sealed class CreaterIngridesTest : Component
{
    [Authored]
    private IngridesDataTest _ingridesDataTest = null!;

    [Authored]
    private Node _prefabIngrides = null!;

    [Authored]
    private Node? _parent;

    [Authored]
    private int _rows = 5;

    [Authored]
    private float _spacing = 4;

    [Authored]
    private float _minDirToItem = 1.2f;

    [Authored]
    private float _minRadiusToItem = 0.7f;

    private readonly List<Vector2> _posIngrides = [];

    /// <summary>The items, in the order of the ingredients.</summary>
    public List<GrabItem> Items { get; } = [];

    protected override void OnStart()
    {
        var ingredients = _ingridesDataTest.GetAllIngrides();
        var perRow = (int)MathF.Ceiling((float)ingredients.Count / _rows);
        for (var index = 0; index < ingredients.Count; index++)
            _posIngrides.Add(_spacing * new Vector2(index % perRow, index / perRow));

        for (var index = 0; index < ingredients.Count; index++)
        {
            var item = _prefabIngrides.Instantiate(_parent ?? Node).Require<GrabItem>();
            item.Node.LocalXY = _posIngrides[index];
            var ingredient = new Ingredient(ingredients[index]);
            item.Init(ingredient);
            FitHandle(item, ingredient.View);
            item.Node.Name = ingredients[index].Name;
            Items.Add(item);
        }
    }

    // As on the tray: a small picture gets a round handle, a big one keeps its outline.
    private void FitHandle(GrabItem item, Sprite view)
    {
        if (MathF.Max(view.PixelSize.X, view.PixelSize.Y) > _minDirToItem * Sprite.DefaultPixelsPerUnit)
            return;

        var handle = item.GetTrigger();
        handle.Require<PolygonCollider>().Enabled = false;
        handle.Add(new CircleCollider { Radius = _minRadiusToItem, IsTrigger = true });
    }
}
