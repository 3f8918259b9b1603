using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Hub;

/// <summary>One restaurant that starts out wrapped as a gift. Content may write it as just its pack.</summary>
[Shorthand(nameof(PackType))]
public sealed class MainSceneRestaurantData
{
    private string _packName = "";

    public PackType PackType { get; init; }

    /// <summary>Under which the store keeps whether the child has been inside.</summary>
    public string UniqueKey => $"{PackType}_isNewRestaurant";

    /// <summary>A label for whoever reads the data.</summary>
    public string PackName => _packName;

    public void SetName() => _packName = $"{PackType}";
}
