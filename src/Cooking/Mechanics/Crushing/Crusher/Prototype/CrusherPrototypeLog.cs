/*
 * Words the bench's progress messages, each under the same [CrusherPrototype] prefix so that they
 * can be filtered together. It holds no state; CrusherPrototype calls it as the phases move on.
 */
namespace Tamsel.Cooking.Mechanics.Crusher.Prototype;

/// <summary>What the blender bench writes to the log: its only way of saying how far it got.</summary>
internal static class CrusherPrototypeLog
{
    public static void AutoFound(int items) => Log.Info($"[CrusherPrototype] Auto-found {items} items.");

    /// <summary>
    /// Written at debug level, unlike the others, and comes even for a drag that ends back home.
    /// </summary>
    public static void DragConfirmed(string item) => Log.Debug($"[CrusherPrototype] Drag confirmed: {item}");

    public static void Placed(int placed, int items) => Log.Info($"[CrusherPrototype] Placed {placed}/{items}");

    public static void AllPlaced() => Log.Info("[CrusherPrototype] All items placed → starting Timing phase");

    public static void TimingReady() => Log.Info("[CrusherPrototype] Timing phase ready — press the Start button.");

    public static void CrushingStarted() => Log.Info("[CrusherPrototype] Crushing started!");

    public static void CrushingDone() => Log.Info("[CrusherPrototype] ✅ Crushing complete! Mechanic done.");
}
