namespace Tamsel.Cooking.Data;

/// <summary>A restaurant. Names and numbers are in saved progress.</summary>
public enum PackType
{
    None = 0,
    Sweets = 1,
    Fastfood = 2,
    Healthyfood = 3,
    Pizzeria = 4,
    Sushi = 5,
    Tropicfood = 6,
    Extremefood = 7,
    Kids = 8,
    Magic = 9,
    Bakery = 10,
    Icecream = 11,
}
