/*
 * Settles the wording and level of each whipped-cream message, so that callers pass only values.
 * It keeps no state and decides nothing: the caller has already made its choice and acts on it
 * after logging. The name in brackets tells which part of the feature speaks. Turns go out at
 * trace level because, during a stroke near the path, the arrow may be turned every frame.
 */
namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>
/// What the whipped-cream step, its tracings, their paths and their holder write to the log: the step's milestones as
/// information, every press, pass and turn for a trace.
/// </summary>
internal static class WhipCreamLog
{
    public static void Initialized() => Log.Debug("[WhipCream] Initialized");

    public static void Ending() => Log.Debug("[WhipCream] EndToCook");

    public static void Skipping() => Log.Debug("[WhipCream] SkipMechanic");

    public static void HolderInstantiated(int count) =>
        Log.Info($"[WhipCream] Instantiated TracingsHolder with {count} tracings");

    public static void NoTracings() =>
        Log.Error(
            "[WhipCream] No WhipCreamTracing instances assigned: neither the TracingsHolderPrefab nor the step's own _tracings has any"
        );

    public static void NoCameraForIntro() =>
        Log.Error("[WhipCream] No main camera found - the intro sequence cannot play");

    public static void IntroCameraSet(float size) => Log.Debug($"[WhipCream] Intro: Camera set to {size}");

    public static void NoIntroAnimation() =>
        Log.Warning("[WhipCream] Intro sequence is on, but no intro animation was found - zooming at once");

    public static void IntroZoomedIn(float size) =>
        Log.Debug($"[WhipCream] Intro: Camera zoomed to {size} — starting tracings");

    public static void NullTracing(int index) => Log.Error($"[WhipCream] Tracing at index {index} is null!");

    /// <summary>
    /// The number is printed as given; nothing is added to turn an index into a count from one.
    /// </summary>
    public static void TracingNotStarted(int number) =>
        Log.Error($"[WhipCream] Tracing {number} could not start - ending the step");

    public static void TracingStarted(int number, int count) =>
        Log.Info($"[WhipCream] Started tracing {number}/{count}");

    public static void TracingComplete(int number) =>
        Log.Info($"[WhipCream] Tracing {number} complete — showing result");

    public static void AllComplete() => Log.Info("[WhipCream] All tracings complete — finishing mechanic");

    public static void CameraRestored(float size) => Log.Debug($"[WhipCream] Camera restored to {size}");

    public static void AutoCollected(int count) =>
        Log.Debug($"[WhipCreamTracingsHolder] Auto-collected {count} tracings from children");

    /// <summary>
    /// StartMechanic returns right after this, leaving the tracing unstarted, so a later call tries
    /// again.
    /// </summary>
    public static void NoShape() => Log.Error("[WhipCreamTracing] WhipCreamShape is not assigned!");

    public static void NoPointer() => Log.Error("[WhipCreamTracing] Pointer is not assigned!");

    /// <summary>
    /// May be lower than the count SplineGenerated reports, since ParsePath drops a dot that
    /// coincides with the one before it.
    /// </summary>
    public static void Parsed(int count) => Log.Debug($"[WhipCreamTracing] Parsed {count} path points");

    public static void DragStarted() => Log.Debug("[WhipCreamTracing] Drag started (collider hit)");

    /// <summary>
    /// The world angle comes without the authored offset, the local one with it: world 90, parent
    /// 30 and offset 180 give local 240.
    /// </summary>
    public static void ArrowRotation(float world, float parent, float local, Vector2 direction) =>
        Log.Trace(
            $"[WhipCreamTracing] Arrow rotation: world={world}°, parent={parent}°, local={local}° (direction: {direction})"
        );

    /// <summary>
    /// Here the angle already includes the offset, unlike the world angle above.
    /// </summary>
    public static void ArrowWorldRotation(float angle, Vector2 direction) =>
        Log.Trace($"[WhipCreamTracing] Arrow world rotation: {angle}° (direction: {direction})");

    public static void PointerRotation(float angle, Vector2 direction) =>
        Log.Trace($"[WhipCreamTracing] Pointer rotation: {angle}° (direction: {direction})");

    public static void TracingFinished() => Log.Info("[WhipCreamTracing] Tracing complete!");

    /// <summary>
    /// Written only when a finger held the stroke; one that is completing by itself runs on.
    /// </summary>
    public static void DragInterrupted() => Log.Debug("[WhipCreamTracing] Input switched off - drag ended");

    /// <summary>
    /// The curve then gets no dots at all. The 4 repeats WhipCreamShape's private minimum, so
    /// change both together.
    /// </summary>
    public static void TooFewControlPoints(int count) =>
        Log.Warning($"[WhipCreamShape] Need at least 4 control points for Catmull-Rom spline. Current: {count}");

    /// <summary>
    /// A loop of 4 control points with a step of 0.02 gives 4 × 51 = 204 dots: each segment's start
    /// and 50 samples.
    /// </summary>
    public static void SplineGenerated(int dots, int controlPoints) =>
        Log.Debug($"[WhipCreamShape] Generated {dots} spline points from {controlPoints} control points");

    public static void NoControlPoints() => Log.Error("[WhipCreamShape] No control points defined!");
}
