using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>Where an ingredient's data puts its cuts.</summary>
public static class CutLines
{
    /// <summary>The x of each line in the sprite's own space, from right to left. There is always one.</summary>
    public static IEnumerable<float> Of(Ingredient ingredient) =>
        Enumerable
            .Range(0, Math.Max(1, ingredient.SlicesCount))
            .Select(i => ingredient.View.Bounds.Max.X - ingredient.StartOffset - i * ingredient.SlicesOffset);

    /// <summary>Why a cutting step cannot be played with these, or null: each needs a picture.</summary>
    public static string? ObstacleIn(List<Ingredient> ingredients) =>
        ingredients.Count == 0 || ingredients.Any(ingredient => ingredient.ViewCount == 0)
            ? "There is nothing to cut."
            : null;

    public static IEnumerable<string> FindFaults(Ingredient ingredient)
    {
        if (ingredient.ViewCount == 0 || ingredient.View.Texture.FindVisibleArea() is not { } visible)
            return [$"'{ingredient}' has no picture to cut."];
        if (ingredient.SlicesCount > 1 && ingredient.SlicesOffset <= 0)
            return [$"The slicesOffset of '{ingredient}' must be above 0."];

        var sprite = ingredient.View;
        var pixels = Of(ingredient).Select(x => (x - sprite.Bounds.Min.X) * sprite.PixelsPerUnit);
        return pixels.All(x => x > visible.Min.X && x < visible.Max.X)
            ? []
            : [$"A cut line of '{ingredient}' misses its picture."];
    }
}
