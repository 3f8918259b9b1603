namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>Pictures of what ingredients look like together, for a vessel to show.</summary>
public sealed class FillComboData : DataAsset
{
    [Authored]
    private List<FillComboSprite> _combos = [];

    public IReadOnlyList<FillComboSprite> Combos => _combos;
}
