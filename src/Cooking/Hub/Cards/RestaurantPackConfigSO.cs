using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Hub;

/// <summary>What is on each card of the card list.</summary>
public sealed class RestaurantPackConfigSO : DataAsset
{
    public List<RestaurantPackData> RestaurantPacks { get; init; } = [];

    public RestaurantPackData? GetPackData(PackType pack) => RestaurantPacks.Find(data => data.PackType == pack);
}
