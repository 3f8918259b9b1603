namespace Tamsel.Cooking.Data;

/// <summary>The colour that three buffet ingredients give, in whatever order they are chosen.</summary>
public sealed class BuffetColorEntry
{
    public BuffetIngredientType Ingredient1 { get; set; }
    public BuffetIngredientType Ingredient2 { get; set; }
    public BuffetIngredientType Ingredient3 { get; set; }
    public BuffetResultColor ResultColor { get; set; }
}
