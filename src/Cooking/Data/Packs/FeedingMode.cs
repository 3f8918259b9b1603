namespace Tamsel.Cooking.Data;

/// <summary>How a dish gets to a mouth.</summary>
public enum FeedingMode
{
    Standard = 0,
    Fork = 1,
    Spoon = 2,
    Drink = 3,
    FromBox = 4,
}
