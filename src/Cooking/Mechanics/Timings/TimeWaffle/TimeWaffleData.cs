using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Mixing;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>Batter goes into a waffle iron, which shuts, bakes and opens on a waffle.</summary>
public sealed class TimeWaffleData() : MechanicData(MechanicType.TimeWaffle)
{
    /// <summary>Lies in a new iron from the start, in place of the input's top layer.</summary>
    public Sprite? InputCanvas { get; init; }

    /// <summary>Without one, the step takes the iron that the step before left.</summary>
    public TimeWaffleVessel? Vessel { get; init; }

    /// <summary>Its children become the slots over the iron.</summary>
    public Node? Slots { get; init; }

    public FillPlate? SmallPlate { get; init; }
    public bool HasInput { get; init; } = true;

    /// <summary>Hands on a picture of what the slots in the iron show.</summary>
    public bool ResultAsTexture { get; init; } = true;

    public bool HasInputFromResult { get; init; } = true;
    public bool IsUseCustomSkinName { get; init; }
    public string CustomSkinName { get; init; } = "white";
    public bool IsUseCustomPosition { get; init; }
    public Vector3 CustomVesselPosition { get; init; }
    public bool IsVesselShowAnimated { get; init; }
    public bool IsVesselHideAnimated { get; init; }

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
