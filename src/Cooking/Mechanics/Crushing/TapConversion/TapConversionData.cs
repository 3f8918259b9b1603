/*
 * Carries the settings for TapConversion and checks them against the ingredients, reporting faults
 * as text.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>Pieces of dough with filling on them, one for each ingredient, are tapped into dumplings.</summary>
public sealed class TapConversionData() : MechanicData(MechanicType.TapConversion)
{
    public TapConversionMechanicData? TapConversionMechanicData { get; init; }

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        if (ingredients.Count == 0)
            yield return "It has no piece of dough to tap: one ingredient is one piece.";
        if (TapConversionMechanicData is not { } settings)
        {
            // The checks below read the settings, so checking ends here when there are none.
            yield return "It needs its settings: tapConversionMechanicData.";
            yield break;
        }

        // A missing prefab is reported by this check too. The collider is looked at only once the
        // component is found.
        if (settings.DoughItemPrefab?.Get<TapConversionDoughItem>() is null)
            yield return "Its piece of dough needs a TapConversionDoughItem on its root: doughItemPrefab.";
        else if (settings.DoughItemPrefab.GetInChildren<Collider>() is null)
            yield return "Its piece of dough needs a collider, or it can never be tapped.";
        // A missing puff prefab, or one without a rig, passes; only a rig that lacks the named
        // animation is a fault.
        if (settings.PuffSkeletonPrefab?.GetInChildren<Rig>() is { } puff && !puff.Has(settings.PuffAnimationName))
            yield return $"Its puff's rig has no animation '{settings.PuffAnimationName}'.";
    }
}
