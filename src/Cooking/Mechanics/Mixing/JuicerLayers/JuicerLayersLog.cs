/*
 * Builds each of the juicer's log lines from its arguments and passes it to Log at a level fixed
 * per method. Nothing here holds state or changes what happens next: a caller that reports
 * something missing must still handle it, as SpawnMachine does by returning after its error. The
 * bracketed prefix tells which part is speaking, so lines can be filtered by it. Values are
 * printed as they arrive, so counting steps from one is left to the caller.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>
/// What the juicer writes to the log, its state, view, machine, glass, mask and hints included: milestones as
/// information, each touch and each slot for a trace, and what is missing as warnings.
/// </summary>
internal static class JuicerLayersLog
{
    public static void Init(MechanicType type) => Log.Info($"[JuicerLayers] Init — type: {type}");

    public static void Beginning(int fruits) =>
        Log.Info($"[JuicerLayers] BeginToCook — {fruits} fruits, panel sliding in");

    public static void EndToCook() => Log.Debug("[JuicerLayers] EndToCook");

    public static void NothingToJuice() =>
        Log.Warning("[JuicerLayers] There are no fruits to juice — handing the input on");

    public static void NoFunnel() =>
        Log.Warning("[JuicerLayers] The machine has no funnel to drop fruits into — handing the input on");

    public static void Skipping(int colorsAdded) =>
        Log.Info($"[JuicerLayers] Skipped — {colorsAdded} colours added for the fruits not juiced");

    public static void FruitTapped(string name) => Log.Debug("[JuicerLayers] Fruit tapped: " + name);

    public static void FruitGrabbed(string name) => Log.Debug("[JuicerLayers] Fruit grabbed: " + name);

    public static void FruitReturned(string name) => Log.Debug($"[JuicerLayers] Fruit back on the shelf: {name}");

    public static void FruitAccepted(string name) => Log.Info($"[JuicerLayers] Fruit in the funnel: {name}");

    public static void AllFruitsProcessed() => Log.Info("[JuicerLayers] All fruits processed — completion");

    // The state manager.
    public static void FruitProcessed(int remaining) =>
        Log.Debug($"[JuicerLayersState] Fruit processed. Remaining: {remaining}");

    // The hint controller.
    public static void HintInitialized() => Log.Debug("[JuicerLayersHintController] Initialized");

    public static void HintTargetsSet(int fruits) =>
        Log.Debug($"[JuicerLayersHintController] Targets set — Fruits: {fruits}");

    public static void NoFruitsForHint() => Log.Warning("[JuicerLayersHintController] No fruit items for hint");

    public static void NoValidFruitsForHint() => Log.Warning("[JuicerLayersHintController] No valid fruits for hint");

    public static void NoFunnelHintTarget() => Log.Warning("[JuicerLayersHintController] Funnel hint target is null");

    public static void HintsCreated(string fruit) =>
        Log.Debug("[JuicerLayersHintController] Pulse + Drag hints created for: " + fruit);

    public static void HintFailed(Exception error) =>
        Log.Warning("[JuicerLayersHintController] Error creating drag hint: " + error.Message);

    public static void HintCleanedUp() => Log.Debug("[JuicerLayersHintController] Cleaned up");

    // The view.
    public static void NoMachineTemplate() =>
        Log.Error("[JuicerLayersView] JuicerMachinePrefab is null — cannot spawn machine.");

    /// <summary>
    /// An error, not a warning: without the reference the view gets neither rig nor funnel. The
    /// name printed is the one just given to the instance, not the template's.
    /// </summary>
    public static void NoMachineRef(string machine) =>
        Log.Error($"[JuicerLayersView] The machine '{machine}' has no JuicerMachineRef — cannot use it.");

    public static void DropTargetHintableCreated() =>
        Log.Debug("[JuicerLayersView] HintableItem created on DropTarget for hints.");

    public static void MachineResolved(bool hasSkeleton, bool hasDropTarget) =>
        Log.Debug($"[JuicerLayersView] Machine spawned — skeleton: {hasSkeleton}, drop target: {hasDropTarget}");

    // The process controller.
    public static void ProcessInitialized() =>
        Log.Debug("[JuicerLayersProcessController] Initialized (dual-skeleton: Machine + Glass)");

    /// <summary>
    /// The step arrives counted from one, so the first fruit, at index 0, is logged as step 1. The
    /// second name is the animation queued after the action.
    /// </summary>
    public static void MachineStep(int step, string action, string empty) =>
        Log.Debug($"[JuicerProcess] Step {step}: Machine '{action}' → " + "'" + empty + "'");

    /// <summary>
    /// Both names are empty for a layer beyond the configured lists, which the log shows as '' →
    /// ''.
    /// </summary>
    public static void GlassStep(int step, string action, string idle, Color color) =>
        Log.Debug($"[JuicerProcess] Step {step}: Glass '{action}' → '{idle}'. " + $"Color: {color}");

    /// <summary>
    /// Also written when there is no machine rig at all, since the call to Play then yields null in
    /// the same way.
    /// </summary>
    public static void NoMachineAction(string action) =>
        Log.Warning($"[JuicerProcess] The machine has no animation '{action}' — the fruit is done at once");

    /// <summary>
    /// Comes from the search for a template, once per fruit; the handlers that run on each pose
    /// skip a missing slot in silence, which keeps the log readable.
    /// </summary>
    public static void SlotNotFound(string name) =>
        Log.Warning("[JuicerProcess] Slot '" + name + "' not found in skeleton.");

    /// <summary>
    /// The index is the place in the configured item slot names, not in the rig.
    /// </summary>
    public static void TemplateAttachmentFound(string attachment, string slot, int index) =>
        Log.Debug($"[JuicerProcess] Template attachment '{attachment}' found in slot '{slot}' (index {index}).");

    /// <summary>
    /// The caller then shows the template's own picture, so the slots are still filled.
    /// </summary>
    public static void AttachmentCopyFailed(Exception error) =>
        Log.Warning("[JuicerProcess] Attachment copy failed: " + error.Message);

    /// <summary>
    /// Written when either is lacking. Without a template nothing is shown; with a template but no
    /// sprite, the template's own picture is.
    /// </summary>
    public static void TemplateAndSprite(bool hasTemplate, bool hasSprite) =>
        Log.Warning($"[JuicerProcess] templateAttachment={hasTemplate}, sprite={hasSprite}");

    /// <summary>
    /// Counts the configured names, including any that the rig lacks.
    /// </summary>
    public static void ItemAttachmentSet(int slots) =>
        Log.Debug($"[JuicerProcess] Item attachment set on {slots} slots.");

    public static void NoItemAttachment() => Log.Warning("[JuicerProcess] No attachment available for item slots");

    public static void CompletionEffect() =>
        Log.Debug("[JuicerLayersProcessController] Completion effect played (glass jump)");

    // The mask.
    public static void NoSessionData() =>
        Log.Warning("[JuicerSpriteMaskController] SessionData is null — cannot apply mask.");

    public static void NoMaskTable() => Log.Warning("[JuicerSpriteMaskController] MaskSpritesData is not assigned.");

    /// <summary>
    /// A form that is not listed gives two warnings, this one and then NoMaskMade; a form listed
    /// with an empty mask gives only NoMaskMade.
    /// </summary>
    public static void NoMaskEntry(IceCreamForm form) =>
        Log.Warning($"[JuicerMaskSpritesData] No mask template for IceCreamForm: {form}");

    public static void MaskInstantiated(IceCreamForm form, Vector3 position) =>
        Log.Debug($"[JuicerSpriteMaskController] Mask for {form} instantiated at {position}");

    public static void NoMaskMade(IceCreamForm form) =>
        Log.Warning($"[JuicerSpriteMaskController] No mask template for {form} — nothing was made.");
}
