using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Hub;

public static class MainSceneHelper
{
    /// <summary>The x of the first view of the pack, or 0 for a pack that the map lacks.</summary>
    public static float GetPackXPosition(IReadOnlyList<PackItemView> views, PackType pack) =>
        views.FirstOrDefault(view => view.PackType == pack)?.X ?? 0;

    /// <summary>Whether the pack has new dishes, one of which the child has not started. Both forms of the hub ask.</summary>
    public static bool PackHasNewNotEngagedDish(DishManifest manifest, PackType pack) =>
        manifest.GetNewDishesInPack(pack) is [_, ..] dishes && DishProgressManager.IsAnyDishNotEngaged(dishes);
}
