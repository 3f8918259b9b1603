namespace Tamsel.Cooking.Data;

/// <summary>What one character thinks of the dishes it has eaten, as it is saved.</summary>
public sealed class CharacterPreferencesData
{
    /// <summary>Always empty; it belongs to the saved format.</summary>
    public List<string> CookedDishes { get; init; } = [];

    /// <summary>By the restaurant's name, then the dish's: whether it was liked.</summary>
    public Dictionary<string, Dictionary<string, bool>> DicRestaurantEatenDishes { get; init; } = [];
}
