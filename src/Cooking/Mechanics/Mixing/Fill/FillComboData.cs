namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>Pictures of what ingredients look like together, for a vessel to show.</summary>
public sealed class FillComboData : DataAsset
{
    public List<FillComboSprite> Combos { get; init; } = [];
}
