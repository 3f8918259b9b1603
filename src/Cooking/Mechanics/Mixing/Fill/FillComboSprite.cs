using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>What the vessel shows once all of these are in it. Ingredients are told apart by their names.</summary>
public sealed class FillComboSprite
{
    public List<IngredientData> Ingredients { get; init; } = [];
    public Sprite? Sprite { get; init; }
}
