using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>A few taps unwrap an ice-cream form, which wears the form, holder and colours chosen earlier in the dish.</summary>
public sealed class TapToOpenData() : ViewTypedMechanicData(MechanicType.TapToOpen)
{
    public TapToOpenConfig? Config { get; init; }
    public IceCreamHolderData? HolderData { get; init; }

    /// <summary>The wrapped form: a rig, and a collider that takes the taps.</summary>
    public Node? SkeletonPrefab { get; init; }
    public Vector3 SkeletonPrefabPosition { get; init; }
    public Vector3 IceCreamHolderSpawnPosition { get; init; }

    /// <summary>When the dish chose none.</summary>
    public IceCreamForm DefaultIceCreamForm { get; init; }

    /// <summary>When the dish chose none; with neither there is no holder.</summary>
    public IceCreamHolder DefaultIceCreamHolder { get; init; }
    public Sprite? OverrideBackground { get; init; }

    /// <summary>The unwrapped form is photographed as the step's picture.</summary>
    public bool ResultSkeletonTexture { get; init; }

    /// <summary>It needs no ingredients; what it needs is a form to tap and an animation for every tap.</summary>
    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        if (Config is not { } config)
        {
            yield return "It needs a config.";
            yield break;
        }

        if (config.TotalSteps < 1)
            yield return "It needs one tap at least.";
        if (config.TotalSteps > Math.Min(config.ActionAnimations.Count, config.IdleAnimations.Count))
            yield return $"It has fewer action or idle animations than its {config.TotalSteps} taps.";
        if (config.SkeletonHintIdleTimeout >= config.FingerHintIdleTimeout)
            yield return "The form's own hint must come before the hand's.";
        if (SkeletonPrefab?.GetInChildren<Rig>(includeInactive: true) is not { Data: { } rig })
            yield return "Its skeleton template needs a rig.";
        else
        {
            foreach (var animation in AnimationsOf(config).Where(name => rig.FindAnimation(name) is null))
                yield return $"The form's rig has no animation '{animation}'.";
            foreach (
                var mapping in config.SkinSlotMappings.Where(mapping =>
                    mapping.SkinName is not "" && !rig.HasSkin(mapping.SkinName)
                )
            )
                yield return $"The form's rig has no skin '{mapping.SkinName}'.";
        }
        if (SkeletonPrefab?.GetInChildren<Collider>(includeInactive: true) is null)
            yield return "Its skeleton template needs a collider to tap.";
        if (DefaultIceCreamHolder is not IceCreamHolder.None && HolderData?.Has(DefaultIceCreamHolder) != true)
            yield return $"Its holders have no {DefaultIceCreamHolder}.";
    }

    private static IEnumerable<string> AnimationsOf(TapToOpenConfig config) =>
        [
            config.StartIdleAnimation,
            .. config.ActionAnimations.Take(config.TotalSteps),
            .. config.IdleAnimations.Take(config.TotalSteps),
            .. config.HintAnimations.Take(config.TotalSteps),
        ];
}
