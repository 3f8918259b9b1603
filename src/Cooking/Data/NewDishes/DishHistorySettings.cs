namespace Tamsel.Cooking.Data;

/// <summary>The settings that are saved with the history of new dishes.</summary>
internal sealed record DishHistorySettings(
    int VersionsToKeep = 2,
    bool IncludeCurrentVersion = true,
    int MaxDishesPerVersion = 10_000
);
