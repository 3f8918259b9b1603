namespace Tamsel.Cooking.Hub;

/// <summary>Whether a restaurant is still a gift.</summary>
public enum RestaurantStatus
{
    Opened = 0,
    NotOpened = 1,

    /// <summary>It never was one.</summary>
    NotFound = 2,
}
