using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>
/// The blender: the dish's ingredients are dragged into the jug, then a press of the start button blends them. The
/// extended form first fills what the child chose at the buffet, then lets the blender's own skeletal ingredients in.
/// </summary>
public sealed class CrusherData() : MechanicData(MechanicType.Crusher)
{
    /// <summary>Without it the step cannot begin, and an item held shrinks to 0.85.</summary>
    public CrusherMechanicData? CrusherMechanicData { get; init; }
    public bool IsMechanicsExtended { get; init; }

    /// <summary>In the extended form, the blender's rig wears this build instead.</summary>
    public RigData? ReplacementSkeletonData { get; init; }
    public string ActionAnimationName { get; init; } = "action";
    public string Stage2AnimationName { get; init; } = "idle-start";

    /// <summary>In the extended form, the blender stands at <see cref="SkeletonViewPosition"/>.</summary>
    public bool ChangeCrusherPosition { get; init; }
    public Vector3 SkeletonViewPosition { get; init; }

    /// <summary>In the extended form, there is no plate under the ingredients.</summary>
    public bool DisablePlate { get; init; }
    public bool HasSkin { get; init; }
    public string SkinName { get; init; } = "";

    /// <summary>Where a child would be stranded: nothing to blend, nowhere for an item to land, no blending.</summary>
    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        if (CrusherMechanicData is not { } settings)
        {
            yield return "It needs its CrusherMechanicData.";
            yield break;
        }

        if (settings.SlotMappings.Count == 0)
            yield return "Its CrusherMechanicData has no slot mappings.";
        if (ingredients.Count == 0)
            yield return "It needs something to blend.";
        // The extended form takes at most as many of the buffet's kinds as it has places; the buffet offers three.
        if (!IsMechanicsExtended && ingredients.Count > settings.SlotMappings.Count)
            yield return $"It has {ingredients.Count} ingredients to drop and only {settings.SlotMappings.Count} places for them.";
        if (IsMechanicsExtended && settings.ExtendedSpawnPositions.Count == 0)
            yield return "The extended blender has no places to start its items from.";
        if (HasSkin && SkinName is "")
            yield return "It wears a skin, but names none.";
        if (ActionAnimationName is "")
            yield return "It needs an action animation to blend with.";
    }
}
