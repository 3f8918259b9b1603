using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The child fills the tray's slots from bowls of toppings; the choice and its colour go to later steps.</summary>
public sealed class BuffetData() : ViewTypedMechanicData(MechanicType.Buffet)
{
    /// <summary>The slots on the template's tray; the colour table is written for three.</summary>
    public const int TraySlots = 3;

    /// <summary>None leaves the template's board.</summary>
    public Sprite? BoardSprite { get; init; }

    /// <summary>Zero leaves the board where the template put it.</summary>
    public Vector3 BoardPosition { get; init; }

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        if (ingredients.Count < TraySlots)
            yield return $"It needs {TraySlots} ingredients or more to fill its slots.";
        foreach (var ingredient in ingredients.Where(ingredient => ingredient.Prefabs is not [{ }, ..]))
            yield return $"'{ingredient.Name}' needs a template with a collider to be carried by.";
        foreach (var ingredient in ingredients.Where(i => i.BuffetIngredientType == BuffetIngredientType.None))
            yield return $"'{ingredient.Name}' names no buffetIngredientType, so the choice would not be saved.";
        foreach (
            var ingredient in ingredients.Where(ingredient =>
                ingredient.Prefabs is [{ } template, ..]
                && template.GetInChildren<Collider>(includeInactive: true) is null
            )
        )
            yield return $"'{ingredient.Name}''s template needs a collider.";
    }
}
