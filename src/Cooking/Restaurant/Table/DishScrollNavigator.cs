using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>Picks the dish that a child who comes from the hub finds in the middle of the table.</summary>
internal static class DishScrollNavigator
{
    /// <summary>The first new dish, else the first that is not cooked, else the one cooked last.</summary>
    public static DishType GetInitialScrollTarget(CharScenePackData room, DishManifest manifest, PackType pack)
    {
        var dishes = room.DishPreviews.Select(preview => preview.Type).ToList();
        DishType[] choices =
        [
            dishes.Find(dish => dish.IsUnseenIn(manifest)),
            dishes.Find(dish => !dish.IsCooked),
            DishProgressManager.GetLastCookedDish(pack),
            dishes.LastOrDefault(),
        ];
        return Array.Find(choices, dish => dish != DishType.None);
    }
}
