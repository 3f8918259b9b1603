using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>A panel of items, of which the child drags one onto its outline; the record says what the choice sets.</summary>
public sealed class ChooseOnePanelData() : ViewTypedMechanicData(MechanicType.ChooseOnePanel)
{
    /// <summary>Replaces the restaurant's background for this step.</summary>
    public Sprite? OverrideBackground { get; init; }

    /// <summary>Carried, but the snap radius is the config's.</summary>
    public float MagnetRadius { get; init; } = 2;

    /// <summary>Carried, but the pick-up scale is the config's.</summary>
    public float DragScaleMultiplier { get; init; } = 1.15f;

    /// <summary>The panel's slide in; its slide out takes four fifths of it.</summary>
    public float PanelSlideDuration { get; init; } = 0.5f;

    public Sprite? SlotSprite { get; init; }

    /// <summary>Made under the view, behind the outline: what the chosen item is put on.</summary>
    public Node? BackgroundPrefab { get; init; }

    public Vector3 BackdropPosition { get; init; }
    public Vector3 SlotPosition { get; init; }
    public bool SaveIceCreamForm { get; init; }
    public bool SaveIceCreamHolder { get; init; }
    public bool SaveIceCreamSubForm { get; init; }

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        if (ingredients.Count < 2)
            yield return "It needs two ingredients or more to choose from.";
        if (ingredients.Any(ingredient => ingredient.ViewCount == 0))
            yield return "Every ingredient needs a picture to be chosen by.";
        if (SaveIceCreamForm && ingredients.Any(ingredient => ingredient.IceCreamForm == IceCreamForm.None))
            yield return "It saves the ice-cream form, so every ingredient names an iceCreamForm.";
        if (SaveIceCreamSubForm && ingredients.Any(ingredient => ingredient.IceCreamForm == IceCreamForm.None))
            yield return "It saves the sub-form, so every ingredient names an iceCreamForm.";
        if (SaveIceCreamHolder && ingredients.Any(ingredient => ingredient.IceCreamHolder == IceCreamHolder.None))
            yield return "It saves the holder, so every ingredient names an iceCreamHolder.";
        if (PanelSlideDuration <= 0)
            yield return "panelSlideDuration must be above 0.";
    }
}
