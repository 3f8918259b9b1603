using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>What the saved progress says about a dish, as the table and the menu ask it.</summary>
internal static class DishStanding
{
    extension(DishType dish)
    {
        public bool IsCooked => DishProgressManager.IsDishCooked(dish.ToString());

        /// <summary>New in this release, and neither seen nor begun yet.</summary>
        public bool IsUnseenIn(DishManifest manifest) =>
            manifest.IsNew(dish) && DishProgressManager.IsDishNotEngaged(dish);
    }
}
