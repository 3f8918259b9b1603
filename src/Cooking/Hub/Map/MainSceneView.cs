using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Hub;

/// <summary>The things of the map that its controllers share.</summary>
public sealed class MainSceneView : Component, IChecked
{
    [Authored]
    public Camera MainCamera { get; private set; } = null!;

    /// <summary>From left to right.</summary>
    [Authored]
    public List<PackItemView> PackItems { get; private set; } = [];

    /// <summary>The camera stays within its width.</summary>
    [Authored]
    public SpriteRenderer Background { get; private set; } = null!;

    [Authored]
    public DishManifest DishManifest { get; private set; } = null!;

    [Authored]
    public NewDishIconData NewDishIconData { get; private set; } = null!;

    [Authored]
    public EventDispatcher EventSystem { get; private set; } = null!;

    public float CameraX => MainCamera.Node.XY.X;

    public PackItemView? Find(PackType pack) => PackItems.Find(view => view.PackType == pack);

    /// <summary>The restaurant's last new dish that the child has not started.</summary>
    public DishType? FindUntriedDish(PackItemView view) =>
        DishManifest.GetNewDishesInPack(view.PackType).FindAll(DishProgressManager.IsDishNotEngaged) is [.., var last]
            ? last
            : null;

    /// <summary>Whether the restaurant has new dishes, one of which the child has not started.</summary>
    public bool PackHasNewNotEngagedDish(PackItemView view) =>
        DishManifest.GetNewDishesInPack(view.PackType) is [_, ..] dishes
        && DishProgressManager.IsAnyDishNotEngaged(dishes);

    public IEnumerable<string> FindFaults() =>
        from pack in DishManifest.Packs
        from dish in pack.Dishes
        where dish.IsNew && !NewDishIconData.Has(dish.DishType)
        select $"{dish.DishType} is new, but has no picture in {NewDishIconData}.";
}
