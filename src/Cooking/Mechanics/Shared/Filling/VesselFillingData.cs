using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Mixing;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>What every step that fills a vessel reads: where the vessel stands, its picture and how it comes and goes.</summary>
public abstract class VesselFillingData(MechanicType type) : MechanicData(type)
{
    /// <summary>Lies in a new vessel from the start, in place of the input's top layer.</summary>
    public Sprite? InputCanvas { get; init; }

    /// <summary>Its children are the slots of the vessel.</summary>
    public Node? Slots { get; init; }

    public FillPlate? SmallPlate { get; init; }
    public bool HasInput { get; init; } = true;
    public bool HasInputFromResult { get; init; } = true;

    /// <summary>Hands on a picture of what the vessel holds.</summary>
    public bool ResultAsTexture { get; init; } = true;

    public bool IsUseCustomSkinName { get; init; }
    public string CustomSkinName { get; init; } = "white";
    public bool IsUseCustomPosition { get; init; }
    public Vector3 CustomVesselPosition { get; init; }
    public bool IsVesselShowAnimated { get; init; }
    public bool IsVesselHideAnimated { get; init; }
}
