using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>The tuning of the unwrapping: its animations by tap, its shake and bounce, its hints and its skins.</summary>
public sealed class TapToOpenConfig : DataAsset
{
    /// <summary>Loops before the first tap.</summary>
    public string StartIdleAnimation { get; init; } = "idle-start";

    /// <summary>Played once on each tap, in order; as many as <see cref="TotalSteps"/> at least.</summary>
    public List<string> ActionAnimations { get; init; } = ["action-1", "action-2", "action-3"];

    /// <summary>Loops after each tap.</summary>
    public List<string> IdleAnimations { get; init; } = ["idle-1", "idle-2", "idle-3"];

    /// <summary>The wrapped form's own hint before each tap, played over its idle.</summary>
    public List<string> HintAnimations { get; init; } = ["hint-1", "hint-2", "hint-3"];

    public int TotalSteps { get; init; } = 3;
    public float ShakeDuration { get; init; } = 0.15f;

    /// <summary>In world units, across and up.</summary>
    public float ShakeMagnitude { get; init; } = 0.1f;
    public float IntroToGameplayDelay { get; init; } = 0.3f;

    /// <summary>Between the celebration and the picture.</summary>
    public float FinishDelay { get; init; } = 0.8f;
    public float BounceHeight { get; init; } = 0.3f;
    public float BounceDuration { get; init; } = 0.4f;

    /// <summary>Idle seconds before the wrapped form hints by itself.</summary>
    public float SkeletonHintIdleTimeout { get; init; } = 5;

    /// <summary>Idle seconds before the hand takes over; the hand's own countdown must be shorter.</summary>
    public float FingerHintIdleTimeout { get; init; } = 8;

    public List<SkinColorSlotMapping> SkinSlotMappings { get; init; } = [];

    public string GetSkinNameForForm(IceCreamForm form)
    {
        if (Find(form) is not { } mapping)
        {
            TapToOpenLog.NoSkinMapping(form);
            return NameOf(form);
        }
        return mapping.SkinName is "" ? NameOf(form) : mapping.SkinName;
    }

    public IReadOnlyList<string>? GetSlotNamesForForm(IceCreamForm form)
    {
        if (Find(form) is { } mapping)
            return mapping.SlotNames;

        TapToOpenLog.NoSlotMapping(form);
        return null;
    }

    private SkinColorSlotMapping? Find(IceCreamForm form) => SkinSlotMappings.Find(mapping => mapping.Form == form);

    private static string NameOf(IceCreamForm form) => form.ToString().ToLowerInvariant();
}
