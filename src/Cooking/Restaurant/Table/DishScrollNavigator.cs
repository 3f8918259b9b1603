using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>
/// Picks the plate that a child who comes from the hub finds in the middle of the table. Answers are plate names,
/// empty when nothing fits.
/// </summary>
public sealed class DishScrollNavigator : Component
{
    private IReadOnlyList<TableDishPlate> _createdPlates = [];
    private DishManifest? _dishManifest;

    private IEnumerable<TableDishPlate> Plates => _createdPlates.Where(plate => plate.IsAlive());

    public void Init(IReadOnlyList<TableDishPlate> createdPlates, DishManifest dishManifest) =>
        (_createdPlates, _dishManifest) = (createdPlates, dishManifest);

    /// <summary>The first new dish not seen yet, else the first not cooked, else the one cooked last.</summary>
    public string GetInitialScrollTarget() =>
        new[] { GetFirstUnengagedNewDishName(), GetFirstUncookedDishName(), GetLastCookedDishName() }.FirstOrDefault(
            name => name.Length > 0
        )
        ?? "";

    public string GetFirstUnengagedNewDishName() =>
        _dishManifest is null ? "" : NameOf(Plates.FirstOrDefault(plate => plate.Dish.Type.IsUnseenIn(_dishManifest)));

    public string GetFirstUncookedDishName() => NameOf(Plates.FirstOrDefault(plate => !plate.Dish.Type.IsCooked));

    /// <summary>The dish recorded as cooked last in this restaurant, else the last cooked one on the table.</summary>
    public string GetLastCookedDishName()
    {
        var last = DishProgressManager.GetLastCookedDish(ControllerProgressData.GetInstance().GetCurrentPackType());
        return NameOf(
            last == DishType.None
                ? Plates.LastOrDefault(plate => plate.Dish.Type.IsCooked)
                : Plates.FirstOrDefault(plate => plate.Dish.Type == last)
        );
    }

    private static string NameOf(TableDishPlate? plate) => plate?.Node.Name ?? "";
}
