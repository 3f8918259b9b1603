using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>
/// The first ingredient's initial position places the pictures in the vessel. The first with a quantity of 0 colours
/// the splashes, and the others are what a cauldron grinds.
/// </summary>
public sealed class FrontMixerData() : MechanicData(MechanicType.FrontMixer)
{
    /// <summary>Used only when the step before leaves no vessel.</summary>
    public Node? Vessel { get; init; }

    /// <summary>The content before mixing. Without one it is the vessel's dough.</summary>
    public Sprite? InputCanvas { get; init; }

    /// <summary>The content half way.</summary>
    public Sprite? StageOneCanvas { get; init; }

    public Sprite? OutputCanvas { get; init; }

    /// <summary>Kept for dishes that write it beside <see cref="FinalCanvas"/>, which alone decides the final stage.</summary>
    public bool HasFinalCanvas { get; init; }

    /// <summary>Fades in once the machine has gone.</summary>
    public Sprite? FinalCanvas { get; init; }

    public MixerMachineSettings? MixerMachineSettings { get; init; }

    /// <summary>A tool of the vessel's own in place of the template's mixer: the same slots, animations and grip.</summary>
    public RigData? MixerRig { get; init; }

    public bool TurnOffPreservedVesselSlots { get; init; }

    /// <summary>The content before mixing is the top layer of the step before, where it lay.</summary>
    public bool HasInputFromResult { get; init; }

    /// <summary>That layer's x counts from the vessel's middle.</summary>
    public bool HasCustomPosition { get; init; }

    public bool OverrideCustomPosition { get; init; }
    public Vector3 OverridenCustomPosition { get; init; }
    public bool IsVesselShowAnimated { get; init; }
    public bool IsVesselHideAnimated { get; init; }

    /// <summary>A new vessel stands at <see cref="VesselCustomPosition"/>.</summary>
    public bool IsCenterVessel { get; init; }

    public Vector3 VesselCustomPosition { get; init; }
    public bool HasCustomMixerMachineZ { get; init; }
    public float MixerMachineZPosition { get; init; }

    /// <summary>The machine is drawn only inside the vessel's mask.</summary>
    public bool IsShowInsideMask { get; init; }

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        foreach (var fault in base.FindFaults(ingredients))
            yield return fault;
        if (Vessel is not null && Vessel.Get<FillVessel>() is null)
            yield return "Its vessel is not one that is seen from the front.";
        if ((StageOneCanvas is null) != (OutputCanvas is null))
            yield return "It needs both a first stage and an output picture, or neither.";
        foreach (
            var name in MixerMachine.Animations.Where(name => MixerRig is { } rig && rig.FindAnimation(name) is null)
        )
            yield return $"Its mixer's rig has no animation '{name}'.";
    }
}
