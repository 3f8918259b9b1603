using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>Sets one dish up on its plate as the table is laid: grey, cooked, or about to be unveiled.</summary>
public interface IDishIconConfiguration
{
    void Setup(DishType type, TableDishPlate plate);
}
