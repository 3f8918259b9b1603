using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Hub;

/// <summary>The picture that announces one new dish. It is loaded only when it is asked for.</summary>
public sealed class DishSpriteData
{
    private string _packName = "";

    public required DishType DishType { get; init; }
    public required AssetRef<Sprite> NewDishSprite { get; init; }

    /// <summary>A label for whoever reads the data: the dish's name.</summary>
    public string PackName => _packName;

    public void SetName() => _packName = $"{DishType}";
}
