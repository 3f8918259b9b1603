namespace Tamsel.Cooking.Data;

/// <summary>What an ice cream is held by.</summary>
public enum IceCreamHolder
{
    None = 0,
    Paw = 1,
    Star = 2,
    Heart = 3,
    Plate = 4,
}
