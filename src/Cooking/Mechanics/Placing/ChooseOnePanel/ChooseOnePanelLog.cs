/*
 * Holds the wording and the severity of the panel's log messages in one place, so that the other
 * classes call a named method instead of building text. Steps of the normal course go out as debug
 * or info, refused or missing things as warnings, and a setup that cannot work as an error.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>What the choose-one panel writes to the log.</summary>
internal static class ChooseOnePanelLog
{
    public static void Transition(ChooseOnePanelState from, ChooseOnePanelState to) =>
        Log.Debug($"[ChooseOnePanelStateManager] State: {from} → {to}");

    /// <summary>
    /// Logged by TryTransitionTo when it leaves the state unchanged; both states are named so the
    /// refused step can be traced.
    /// </summary>
    public static void TransitionRefused(ChooseOnePanelState from, ChooseOnePanelState to) =>
        Log.Warning($"[ChooseOnePanelStateManager] Invalid transition: {from} → {to}");

    public static void Ending() => Log.Info("[ChooseOnePanel] EndToCook");

    public static void NothingToChoose() => Log.Warning("[ChooseOnePanel] There is nothing to choose from.");

    /// <summary>
    /// A null name is written as empty text, so the message still goes out.
    /// </summary>
    public static void CannotSetUp(string? missing) =>
        Log.Error($"[ChooseOnePanel] The step cannot be set up without its {missing}.");

    public static void Chosen(Ingredient ingredient) => Log.Info($"[ChooseOnePanel] Chosen: {ingredient.Data.Name}");

    public static void NoHintSubjects() => Log.Warning("[ChooseOnePanelHintController] No hintable subjects found");

    public static void NoHintTarget() => Log.Warning("[ChooseOnePanelHintController] No silhouette target for hint");

    public static void HintsRegistered() =>
        Log.Info("[ChooseOnePanelHintController] Hints registered (scale + drag-to-target)");

    public static void HintsDisabled() => Log.Debug("[ChooseOnePanelHintController] Hints disabled");

    /// <summary>
    /// Written once for each ingredient whose copy of the template had to be thrown away.
    /// </summary>
    public static void ItemTemplateWithoutItem() =>
        Log.Error("[ChooseOnePanelView] The item template has no ChooseOnePanelItem component.");

    public static void NoBackdropFor(IceCreamForm form) =>
        Log.Warning($"[ChooseOnePanelBackdropSelector] No sprite entry for IceCreamForm: {form}");
}
