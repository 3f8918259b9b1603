/*
 * Gathers the slicer pad's messages so that its classes share one wording and choice of level.
 * Errors come from the check at the start and go with a step that ends at once; warnings mark
 * places where the code carries on with a fallback or skips one action; debug lines trace
 * progress.
 */
namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>What the slicer pad writes to the log: what is missing from its scene, and its milestones.</summary>
internal static class SlicerPadLog
{
    public static void NoSlicerRoot() => Log.Error("[SlicerPad] _slicerRoot not assigned!");

    public static void NoProduct() => Log.Error("[SlicerPad] _product not assigned!");

    public static void NoProductColliderAssigned() => Log.Error("[SlicerPad] _productCollider not assigned!");

    public static void NoProductView() => Log.Error("[SlicerPad] _productView not assigned!");

    public static void NoSliceSpawner() => Log.Error("[SlicerPad] _sliceSpawner not assigned!");

    public static void NoRecord() => Log.Error("[SlicerPad] _mechanicData is null — MechanicType mismatch?");

    public static void Init(float bladeAngle, Vector3 initialPosition, float axisOffset) =>
        Log.Debug(
            $"[SlicerPad] Init: BladeAngle={bladeAngle}, InitialPos={initialPosition}, currentAxisOffset={axisOffset}"
        );

    /// <summary>
    /// Raised at a press, which is then ignored, whereas the error above belongs to the check at
    /// the start.
    /// </summary>
    public static void NoProductCollider() => Log.Warning("[SlicerPad] ProcessPointerDown: _productCollider is null!");

    public static void NoFlyOut() =>
        Log.Warning("[SlicerPad] _slicerRoot or _flyOutTarget not assigned — skipping fly-out.");

    public static void Sliced(int cycles, int required) => Log.Debug($"[SlicerPad] Slice {cycles}/{required}");

    public static void AllSliced() => Log.Debug("[SlicerPad] All cycles complete");

    /// <summary>
    /// The mask is still applied after this warning, with both coverage limits at zero.
    /// </summary>
    public static void AdvanceBeforeInit() =>
        Log.Warning("[SlicerPadProductView] AdvanceMask called before Init — coverage values are zero.");

    public static void NoSliceContainer() =>
        Log.Warning("[SlicerPadSliceSpawner] _sliceContainer not assigned — slices will fall to a default position.");

    /// <summary>
    /// The slice asked for is skipped and nothing else changes.
    /// </summary>
    public static void SliceOutOfRange() =>
        Log.Warning("[SlicerPadSliceSpawner] SpawnSlice: index out of range or pool not initialised.");

    /// <summary>
    /// Written for each pool entry built without a template, so a pool of five gives five warnings.
    /// </summary>
    public static void NoSliceTemplate() =>
        Log.Warning("[SlicerPadSliceSpawner] The slice template is not assigned — a plain sprite is used.");
}
