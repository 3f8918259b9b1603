namespace Tamsel.Cooking.Data;

/// <summary>Where one dish of a restaurant is.</summary>
public sealed class DishReference
{
    private string _dishName = "";

    [Authored]
    private DishType _dishType;

    [Authored]
    private AssetRef<DishData>? _assetReference;

    public DishType DishType => _dishType;
    public AssetRef<DishData>? AssetReference => _assetReference;

    /// <summary>The key that older content wrote the dish under.</summary>
    [Authored("dihsType")]
    private DishType OlderDishType
    {
        get => _dishType;
        set => _dishType = value;
    }

    /// <summary>Labels the entry by its dish.</summary>
    public void SetName() => _dishName = _dishType.ToString();

    public override string ToString() => _dishName;
}
