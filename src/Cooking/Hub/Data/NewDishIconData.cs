using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Hub;

/// <summary>The pictures that announce new dishes. Only those that are asked for are loaded.</summary>
public sealed class NewDishIconData : DataAsset
{
    [Authored]
    private List<DishSpriteData> _dishes = [];

    public bool Has(DishType dish) => _dishes.Exists(row => row.DishType == dish);

    /// <summary>The picture of the first row of the dish.</summary>
    public Sprite? GetNewDishSprite(DishType dish) => _dishes.Find(row => row.DishType == dish)?.NewDishSprite.Load();

    protected override void OnLoaded() => _dishes.ForEach(row => row.SetName());
}
