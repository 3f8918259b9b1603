namespace Tamsel.Cooking.Data;

/// <summary>Between the manifest's marks and the history's answers.</summary>
public static class DishDataUtils
{
    /// <summary>The dishes that the authors mark as new, restaurant by restaurant.</summary>
    public static List<DishType> ExtractNewDishesFromPacks(List<PackMetaData> packs) =>
        [.. from pack in packs from dish in pack.Dishes where dish.IsNew select dish.DishType];

    /// <summary>Marks each dish as the history has it; true if any mark changed.</summary>
    public static bool UpdatePacksNewStatus(List<PackMetaData> packs, NewDishVersionService service)
    {
        var hasChanged = false;
        foreach (var dish in packs.SelectMany(pack => pack.Dishes))
        {
            if (dish.IsNew == service.IsNewDish(dish.DishType))
                continue;

            dish.IsNew = !dish.IsNew;
            hasChanged = true;
            Log.Debug($"[Dishmanifest]dish {dish}");
        }
        return hasChanged;
    }
}
