using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Mixing;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>
/// Only the first ingredient counts. Its rig has the animations "idle" and "action" followed by its sub-key, which raises
/// "done" when picture 1, the broken one, is to be shown.
/// </summary>
public sealed class BreakData() : ViewTypedMechanicData(MechanicType.Break)
{
    public HintSettings? CustomHintSettings { get; init; }

    /// <summary>A picture that lies in the vessel from the start, and is handed on.</summary>
    public Sprite? InputCanvas { get; init; }
    public Sprite? CustomPlateSkin { get; init; }

    /// <summary>A vessel seen from above, or in the front look a <see cref="FillVessel"/>. Its own x shifts it.</summary>
    public Node? Vessel { get; init; }

    /// <summary>Each child is a place where one item breaks. They fill by falling z, then in their order.</summary>
    public Node? Slots { get; init; }

    /// <summary>What the step before made lies in the vessel, and is handed on.</summary>
    public bool HasInput { get; init; } = true;
    public bool IsFrontLook { get; init; }

    /// <summary>In the front look: a rigged vessel is handed on itself, beside the picture of what is in it.</summary>
    public bool ResultAsTexture { get; init; }

    /// <summary>The vessel comes in from the left.</summary>
    public bool IsVesselShowAnimated { get; init; }

    /// <summary>The vessel leaves at the bottom.</summary>
    public bool IsVesselHideAnimated { get; init; }

    /// <summary>The front vessel begins in the middle and makes room for the plate.</summary>
    public bool IsVesselCreationAnimated { get; init; }
    public Vector3 NewLookVesselPos { get; init; }
    public bool IsUseCustomPlatePosition { get; init; }
    public Vector3 CustomPlatePosition { get; init; }

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        if (Vessel is null || IsFrontLook && Vessel.Get<FillVessel>() is null)
            yield return "It needs a vessel, which in the front look is a FillVessel.";
        if (ingredients is not [{ Quantity: > 0, ViewCount: > 1, AnimationData: not null } first, ..])
            yield return "Its first ingredient needs a quantity, a rig and two pictures: whole and broken.";
        else if (first.Quantity > (Slots?.Children.Count ?? 0))
            yield return "It needs a slot for each item.";
    }
}
