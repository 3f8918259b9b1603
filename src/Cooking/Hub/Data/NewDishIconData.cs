using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Hub;

/// <summary>The pictures that announce new dishes. Only those that are asked for are loaded.</summary>
public sealed class NewDishIconData : DataAsset
{
    [Authored]
    private Dictionary<DishType, AssetRef<Sprite>> _dishes = [];

    public bool Has(DishType dish) => _dishes.ContainsKey(dish);

    public Sprite? GetNewDishSprite(DishType dish) => _dishes.GetValueOrDefault(dish)?.Load();
}
