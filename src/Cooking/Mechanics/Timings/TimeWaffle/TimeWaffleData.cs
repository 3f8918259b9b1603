using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>
/// Batter goes into a waffle iron, which shuts, bakes and opens on a waffle. The slots stand over the iron, and the
/// picture handed on holds what they show.
/// </summary>
public sealed class TimeWaffleData() : VesselFillingData(MechanicType.TimeWaffle)
{
    /// <summary>Without one, the step takes the iron that the step before left.</summary>
    public TimeWaffleVessel? Vessel { get; init; }

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        if (ingredients.Count == 0)
            yield return "It has no batter to pour.";
        if (Vessel is null)
            yield return "It needs a waffle iron: no step before it hands one on.";
        if (ingredients.Any(entry => entry.AnimationData is null))
            yield return "Every batter item needs a rig that pours: animationData.";
        if (ingredients.Any(entry => entry.ViewCount == 0) && ResultAsTexture)
            yield return "Every batter item needs a sprite: the baked waffle that its slot shows in the picture.";
        if (ingredients.Any(entry => entry.InitialPosition == Vector3.Zero))
            yield return "Every batter item needs its place on the counter: an initialPosition.";
        if (ingredients.Any(entry => entry.Sound is null || entry.TapSound is null || entry.DropSound is null))
            yield return "Every batter item needs its own sounds: ingredientSound, ingredientTapSound and ingredientDropSound.";
    }
}
