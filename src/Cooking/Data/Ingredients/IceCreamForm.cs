namespace Tamsel.Cooking.Data;

/// <summary>The form of an ice cream, or of its horn or eyes.</summary>
public enum IceCreamForm
{
    None = 0,
    Heart = 1,
    Paw = 2,
    Star = 3,
    Unicorn = 4,
    Horn1 = 5,
    Horn2 = 6,
    Horn3 = 7,
    Eyes1 = 8,
    Eyes2 = 9,
    Eyes3 = 10,
}
