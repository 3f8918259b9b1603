/*
 * Words the log lines of the pack step and its helpers, so that callers pass only values. Ordinary
 * progress goes out as debug, the cut and the hand-over of the decoration as info, and missing
 * setup as warnings. The methods keep no state and decide nothing; the caller has already chosen
 * what happens next.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>What the pack step, its view and its decoration variants write to the log.</summary>
internal static class OpenPackLog
{
    /// <summary>
    /// Called by OpenPackStateManager, so a step's phases can be followed in order in the log.
    /// </summary>
    public static void Transition(OpenPackState from, OpenPackState to) => Log.Debug($"[OpenPackState] {from} → {to}");

    public static void BackgroundNoiseInstantiated(bool hasCustomPosition) =>
        Log.Debug($"[OpenPack] Instantiated BackgroundNoise prefab. HasCustomPosition={hasCustomPosition}");

    public static void PlateInstantiated() => Log.Debug("[OpenPack] Instantiated PlatePrefab as child of OpenPack.");

    public static void BackgroundNoisePassedAsVessel() =>
        Log.Info("[OpenPack] BackgroundNoise detached and passed as CurrentVessel to result.");

    public static void BackgroundNoiseDisabled() => Log.Debug("[OpenPackView] Background noise disabled.");

    /// <summary>
    /// Only a notice: the step goes on with a default OpenPackMechanicData.
    /// </summary>
    public static void NoTuning() =>
        Log.Warning("[OpenPack] The step names no OpenPackMechanicData — the usual tuning is used.");

    /// <summary>
    /// Also written when an ingredient exists but has no views.
    /// </summary>
    public static void NothingToPour() => Log.Warning("[OpenPack] There is no ingredient to pour — ending the step.");

    /// <summary>
    /// Printing both ends shows where the line collapsed, as they lie at most 0.00001 apart.
    /// </summary>
    public static void NoCutLine(Vector2 start, Vector2 end) =>
        Log.Warning($"[OpenPack] The cut line from {start} to {end} has no length — ending the step.");

    public static void Cut() => Log.Info("[OpenPack] The pack is cut open");

    public static void UnicornNoSessionData() =>
        Log.Warning("[OpenPackUnicornVariantActivator] MechanicSessionData is not assigned.");

    /// <summary>
    /// Debug rather than warning, unlike a form that has no variant mapped.
    /// </summary>
    public static void UnicornFormIsNone(string groupName) =>
        Log.Debug(
            "[OpenPackUnicornVariantActivator] Form is None for group '" + groupName + "' — all variants stay inactive."
        );

    public static void UnicornActivated(string groupName, IceCreamForm form) =>
        Log.Debug($"[OpenPackUnicornVariantActivator] Activated {groupName} variant: {form}");

    public static void UnicornNoVariant(string groupName, IceCreamForm form) =>
        Log.Warning($"[OpenPackUnicornVariantActivator] No {groupName} variant mapped for form: {form}");
}
