using Tamsel.Cooking.Data;
using Tamsel.Engine.Rigs;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>A pack is cut open along its line and poured; it may leave a decoration behind as the next step's vessel.</summary>
public sealed class OpenPackData() : MechanicData(MechanicType.OpenPack)
{
    /// <summary>Replaces the template's own decoration; it is handed the dish's choices.</summary>
    public Node? BackgroundNoise { get; init; }
    public bool HasCustomBackgroundNoisePosition { get; init; }
    public Vector3 BackgroundNoiseLocalPosition { get; init; }

    /// <summary>The decoration, with what was poured on it if so asked, becomes the vessel of the result.</summary>
    public bool PassBackgroundNoiseAsVessel { get; init; }
    public bool AttachIngredientSpriteToVessel { get; init; }

    /// <summary>Belongs to this step alone.</summary>
    public Node? PlatePrefab { get; init; }
    public Vector3 PlateLocalPosition { get; init; }
    public Sprite? OverrideBackground { get; init; }

    /// <summary>Another pack, in place of the template's.</summary>
    public RigData? OpenPackSkeleton { get; init; }
    public OpenPackMechanicData? OpenPackMechanicData { get; init; }

    /// <summary>The first ingredient is what pours out; the pack's rig must have the animations that the tuning names.</summary>
    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        if (ingredients is not [{ ViewCount: > 0 }, ..])
            yield return "Its first ingredient needs a picture of what is poured.";
        var tuning = OpenPackMechanicData ?? new OpenPackMechanicData();
        if (OpenPackSkeleton is { } rig)
        {
            string[] animations = [tuning.IdleAnimationName, tuning.CutAnimationName, tuning.ActionAnimationName];
            foreach (var name in animations.Where(name => rig.FindAnimation(name) is null))
                yield return $"The pack's rig has no animation '{name}'.";
            if (tuning.HasSkin && !rig.HasSkin(tuning.SkinName))
                yield return $"The pack's rig has no skin '{tuning.SkinName}'.";
        }
        if (tuning.SwipeProgressThreshold is <= 0 or > 1)
            yield return "Its swipe must go a share of the line between 0 and 1.";
        if (PassBackgroundNoiseAsVessel && BackgroundNoise is null)
            yield return "It hands on a decoration as vessel, but has none.";
    }
}
