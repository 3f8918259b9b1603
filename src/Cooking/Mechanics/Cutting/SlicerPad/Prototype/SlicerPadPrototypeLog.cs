/*
 * Formats the bench's progress as log lines, called by SlicerPadPrototype as drags start and end,
 * strokes are judged, slices spawn and the finish runs. The methods keep no state, so counts and
 * lengths are passed in by the caller. The two messages about unassigned parts are warnings, and
 * the rest are debug lines.
 */
namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>What the slicer's bench writes: every decision of its count.</summary>
internal static class SlicerPadPrototypeLog
{
    public static void DragStarted() => Log.Debug("[SlicerPadPrototype] Drag started");

    /// <summary>
    /// A phase other than SeekReturn is written as SEEK_FORWARD, so a new member of SlicePhase
    /// would need its own case here.
    /// </summary>
    public static void DragEnded(int cycles, int required, SlicePhase phase, float productX) =>
        Log.Debug(
            $"[SlicerPadPrototype] Drag ended — cycles: {cycles}/{required}, "
                + $"phase: {(phase == SlicePhase.SeekReturn ? "SEEK_RETURN" : "SEEK_FORWARD")}, productX: {productX:F2}u"
        );

    public static void ReversedDuringReturn(float length) =>
        Log.Debug($"[SlicerPadPrototype] Reversed during return ({length:F2}u) — restart forward.");

    public static void ReversedDuringForward(float length) =>
        Log.Debug($"[SlicerPadPrototype] Reversed during forward ({length:F2}u), reset.");

    public static void ReturnReversed(float length) =>
        Log.Debug($"[SlicerPadPrototype] Return reversed ({length:F2}u), reset.");

    public static void FirstHalfArmed(float length, float needed) =>
        Log.Debug($"[SlicerPadPrototype] ↩ First half ({length:F2}u) armed. " + $"Return needed: {needed:F2}u");

    /// <summary>
    /// Two decimals can hide a near miss: a length of 0.296 is written as 0.30, though it is below
    /// a minimum of 0.3.
    /// </summary>
    public static void FirstHalfTooShort(float length) =>
        Log.Debug($"[SlicerPadPrototype] First-half too short ({length:F2}u), reset.");

    public static void Sliced(int slice, int required, float forward, float needed) =>
        Log.Debug(
            $"[SlicerPadPrototype] ✓ Slice #{slice}/{required}! " + $"(fwd {forward:F2}u) Return needed: {needed:F2}u"
        );

    public static void Cycled(int cycle, int required, float returned) =>
        Log.Debug($"[SlicerPadPrototype] ✓ Cycle #{cycle}/{required}! " + $"(returned {returned:F2}u)");

    public static void NoSliceSprite() =>
        Log.Warning("[SlicerPadPrototype] _sliceSprite not assigned — skipping spawn.");

    /// <summary>
    /// The number counts from 1 while node names count from 0, so the node Slice_0 is logged as
    /// slice 1.
    /// </summary>
    public static void SliceSpawned(int slice, Vector3 target) =>
        Log.Debug($"[SlicerPadPrototype] Slice {slice} spawned → {target}");

    public static void AllComplete() => Log.Debug("[SlicerPadPrototype] ✅ All cycles complete — starting finish.");

    public static void NoFlyOut() =>
        Log.Warning("[SlicerPadPrototype] _slicerRoot or _flyOutTarget is null — skipped.");

    public static void Done() => Log.Debug("[SlicerPadPrototype] 🎉 Done. In production → InvokeEnding().");

    public static void Reset() => Log.Debug("[SlicerPadPrototype] Reset complete.");
}
