namespace Tamsel.Cooking.Hub;

/// <summary>The restaurants that start out wrapped as gifts, the most important first.</summary>
public sealed class NewRestaurantData : DataAsset
{
    public required AudioClip GiftOpeningSound { get; init; }
    public List<MainSceneRestaurantData> Restaurants { get; init; } = [];

    protected override void OnLoaded() => Restaurants.ForEach(row => row.SetName());
}
