/*
 * Gathers the log lines for placing and tinting the ice-cream form, used by the controller and its
 * form table. Warnings mark a step that was passed over, and info lines mark one that was done.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>What the colouring of the chosen ice-cream form writes to the log.</summary>
internal static class IceCreamFormColorLog
{
    public static void NoSessionData() =>
        Log.Warning("[IceCreamFormColorController] SessionData is null — cannot apply form colors.");

    public static void NoFormTable() => Log.Warning("[IceCreamFormColorController] FormColorData is not assigned.");

    public static void NoTemplate(IceCreamForm form) =>
        Log.Warning($"[IceCreamFormColorController] No prefab for IceCreamForm: {form}. Nothing instantiated.");

    public static void Instantiated(IceCreamForm form) =>
        Log.Info($"[IceCreamFormColorController] Instantiated form prefab for IceCreamForm: {form}");

    public static void NoFormRef() =>
        Log.Warning(
            "[IceCreamFormColorController] Instantiated prefab is missing IceCreamFormRef component — colors not applied."
        );

    public static void NoColors() =>
        Log.Warning("[IceCreamFormColorController] ColorOrder is empty — no colors applied.");

    /// <summary>
    /// This and the next two are passed as Action&lt;Color&gt; values, one per layer, so their
    /// signatures must stay alike.
    /// </summary>
    public static void BotColor(Color color) => Log.Info($"[IceCreamFormColorController] Bot color: {color}");

    public static void MidColor(Color color) => Log.Info($"[IceCreamFormColorController] Mid color: {color}");

    public static void TopColor(Color color) => Log.Info($"[IceCreamFormColorController] Top color: {color}");

    /// <summary>
    /// The count is the smaller of the colours and the three layers: five colours give 3.
    /// </summary>
    public static void Applied(int count) =>
        Log.Info($"[IceCreamFormColorController] Applied {count} colors to form layers.");

    /// <summary>
    /// A form without an entry logs this and then NoTemplate; an entry with an empty template logs
    /// only NoTemplate.
    /// </summary>
    public static void NoFormPrefab(IceCreamForm form) =>
        Log.Warning($"[IceCreamFormColorData] No form prefab found for IceCreamForm: {form}");
}
