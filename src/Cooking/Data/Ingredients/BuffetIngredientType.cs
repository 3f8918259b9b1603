namespace Tamsel.Cooking.Data;

/// <summary>What can be picked at the buffet.</summary>
public enum BuffetIngredientType
{
    None = 0,
    Banana = 1,
    SandwichCookie = 2,
    Kiwi = 3,
    Chocolate = 4,
    Strawberry = 5,
}
