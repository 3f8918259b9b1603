namespace Tamsel.Cooking.Data;

/// <summary>The colour that three buffet ingredients give, in whatever order they are chosen.</summary>
public sealed class BuffetColorEntry
{
    public BuffetIngredientType Ingredient1 { get; init; }
    public BuffetIngredientType Ingredient2 { get; init; }
    public BuffetIngredientType Ingredient3 { get; init; }
    public BuffetResultColor ResultColor { get; init; }
}
