using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Reporting;

/// <summary>What general events say of the progress. Not yet joined to the saved progress.</summary>
internal static class ReportedProgress
{
    public static State State => default;
    public static State PrevState => default;
    public static PackType CurPackType => default;
    public static DishType CurrentDishType => default;
    public static int CountDishesWithoutNone => 0;

    public static long GetStateTime(State state) => 0;

    public static int GetCookedDishCount() => 0;

    public static int GetOpenedDishCount() => 0;
}
