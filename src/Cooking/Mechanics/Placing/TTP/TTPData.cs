using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>Each ingredient is a topping to stamp, in any of its pictures.</summary>
public sealed class TTPData() : ToppingData(MechanicType.TTP)
{
    /// <summary>The buttons are as high as the shelf's ring, and more would stand out above the shelf.</summary>
    protected override int MostIngredients => 5;

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients) =>
        base.FindFaults(ingredients)
            .Concat(
                ingredients
                    .Where(topping => topping.Scale <= 0 || topping.Distance <= 0)
                    .Select(topping => $"The scale and distance of {topping} must be above 0.")
            );

    internal override bool CanBePut(Ingredient ingredient) => ingredient.ViewCount > 0;
}
