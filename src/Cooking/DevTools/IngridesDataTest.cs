using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.DevTools;

/// <summary>The ingredients that a bench lays out side by side.</summary>
public sealed class IngridesDataTest : DataAsset
{
    [Authored]
    private List<IngredientData> _ingridesAll = [];

    public List<IngredientData> GetAllIngrides() => _ingridesAll;
}
