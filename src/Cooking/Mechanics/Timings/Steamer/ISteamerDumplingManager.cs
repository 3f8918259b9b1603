using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The dumplings in the basket: made raw, hidden and shown around the lid, steamed, and given steam.</summary>
public interface ISteamerDumplingManager
{
    event Action OnAllDumplingsCooked;

    IReadOnlyList<SteamerIngredient> Dumplings { get; }
    int DumplingCount { get; }

    /// <summary>One dumpling for each ingredient, with the ids of the list's entry of the same index.</summary>
    void CreateDumplings(
        IReadOnlyList<Ingredient> ingredients,
        IReadOnlyList<DumplingInfo>? dumplingInfo,
        Node container,
        SteamerMechanicData? data
    );

    void SetAllDumplingsCooked();
    Task SetAllDumplingsCookedAsync();
    void ShowCookedDumplingsSteam(Node? steamTemplate, string? animation);
    Task HideDumplingsAsync(bool fade, bool scale, float duration);
    Task ShowDumplingsAsync(bool fade, bool scale, float duration);
    void Cleanup();
}
