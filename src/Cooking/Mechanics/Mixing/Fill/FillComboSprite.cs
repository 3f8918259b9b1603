using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>What the vessel shows once all of these are in it. Ingredients are told apart by their names.</summary>
public sealed class FillComboSprite
{
    public List<IngredientData> Ingredients { get; init; } = [];
    public Sprite? Sprite { get; init; }

    /// <summary>Kept with the record; the vessel's own combo renderer decides where the picture lies.</summary>
    public Vector3 Position { get; init; }
}
