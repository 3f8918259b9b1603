using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>
/// Each ingredient goes into the vessel once. Rigged ones stand on the counter, plain pictures on a plate. The slots lie
/// around the vessel, for <see cref="IsDetectViaCollider"/>; the picture handed on holds the contents, and the vessel
/// itself if it is a cauldron or was inherited.
/// </summary>
public sealed class FillData() : VesselFillingData(MechanicType.Fill)
{
    /// <summary>Without one, the step fills the vessel that the step before left.</summary>
    public FillVessel? Vessel { get; init; }

    /// <summary>The vessel is in that picture too.</summary>
    public bool IsIncludeVesselResult { get; init; }

    /// <summary>The dough starts hidden, <see cref="DeepYPosition"/> lower, and rises with the first ingredient.</summary>
    public bool IsFillFormTextureAnimated { get; init; }
    public float DeepYPosition { get; init; }
    public float DoughAnimationDuration { get; init; } = 0.2f;

    public float IngredientsMoveSpeed { get; init; } = 15;

    /// <summary>Nothing comes in from the left.</summary>
    public bool TurnOffLeftIngredientsMove { get; init; }
    public float ActionAnimationSpeed { get; init; } = 1;

    /// <summary>Fades in at the end, after the result's picture was taken.</summary>
    public Sprite? FinalSprite { get; init; }
    public Vector3 FinalSpritePosition { get; init; }

    public FillComboData? ComboData { get; init; }

    /// <summary>A combo counts so long after an action starts, instead of at the action's "done".</summary>
    public bool IsUseCustomComboDelay { get; init; }
    public float CustomComboDelay { get; init; }

    /// <summary>A drop must touch a slot, instead of the vessel's own collider.</summary>
    public bool IsDetectViaCollider { get; init; }

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        var plain = ingredients.Where(entry => entry.AnimationData is null).ToList();
        var unplaced = ingredients.Except(plain).Count(entry => entry.InitialPosition == Vector3.Zero);
        var onPlate = SmallPlate?.Capacity ?? 0;
        if (ingredients.Count == 0)
            yield return "It has no ingredients.";
        if (plain.Count > onPlate)
            yield return $"Its small plate has room for {onPlate} ingredients without a rig.";
        if (plain.Count == 0 && SmallPlate is not null)
            yield return "Its small plate would stand empty: no ingredient is without a rig.";
        if (plain.Count > 0 && Slots is null)
            yield return "Ingredients without a rig need a slot layout, which brings the small plate with it.";
        if (TurnOffLeftIngredientsMove && ingredients.Any(entry => entry.Data.ScreenSide == ScreenSide.Left))
            yield return "Its left group stays off the screen, so no ingredient may stand on the left.";
        if (unplaced > 0)
            yield return "Every rigged ingredient needs its place on the counter: an initialPosition.";
        if (plain.Exists(entry => entry.Icon is null))
            yield return "An ingredient without a rig needs an icon: the picture that waits on the plate.";
        if (ingredients.Any(entry => entry.Sound is null || entry.TapSound is null || entry.DropSound is null))
            yield return "Every ingredient needs its own sounds: ingredientSound, ingredientTapSound and ingredientDropSound.";
        if (Vessel is SkeletonFillVessel && ingredients.Count < SkeletonFillVessel.IngredientsToMix)
            yield return $"The cauldron needs {SkeletonFillVessel.IngredientsToMix} ingredients to mix.";
        if (IsDetectViaCollider && Slots is null)
            yield return "Drops are detected by slots, but it has none.";
        if (IngredientsMoveSpeed <= 0 || ActionAnimationSpeed <= 0)
            yield return "Its speeds must be above 0.";
    }
}
