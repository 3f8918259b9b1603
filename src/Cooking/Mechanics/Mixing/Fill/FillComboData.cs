namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>Pictures of what ingredients look like together.</summary>
public sealed class FillComboData : DataAsset
{
    public IReadOnlyList<FillComboSprite> Combos { get; init; } = [];

    /// <summary>Of the largest combo that is complete; of equally large ones, the first.</summary>
    public Sprite? PictureOf(IReadOnlyCollection<string> placedNames) =>
        Combos
            .Where(combo => combo is { Sprite: not null, Ingredients.Count: > 0 })
            .Where(combo => combo.Ingredients.TrueForAll(ingredient => placedNames.Contains(ingredient.Name)))
            .MaxBy(combo => combo.Ingredients.Count)
            ?.Sprite;
}
