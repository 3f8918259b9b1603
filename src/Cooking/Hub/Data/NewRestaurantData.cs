using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Hub;

/// <summary>The restaurants that start out wrapped as gifts, the most important first.</summary>
public sealed class NewRestaurantData : DataAsset
{
    public required AudioClip GiftOpeningSound { get; init; }
    public List<PackType> Restaurants { get; init; } = [];
}
