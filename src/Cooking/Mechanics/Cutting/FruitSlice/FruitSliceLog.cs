/*
 * Gathers the message texts of the thrown pieces, their halves and the swipe trail, each tagged in
 * brackets with its source. The methods only format and pass on what they are given, at debug
 * level except for a failed half, which is an error.
 */
namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>What the fruit-slice bench's pieces write to the log, all of it for a trace.</summary>
internal static class FruitSliceLog
{
    /// <summary>
    /// The rotation is a spin speed, not an angle.
    /// </summary>
    public static void ItemInitialized(string name, Vector2 velocity, float rotation) =>
        Log.Debug($"[SliceableItem] Initialized: {name}, velocity: {velocity}, rotation: {rotation}");

    public static void ItemSliced(string name) => Log.Debug($"[SliceableItem] ✂️ Sliced! {name}");

    public static void SplashSpawned(Vector3 at) => Log.Debug($"[SliceableItem] 💦 Splash spawned at {at}");

    public static void ParticlesSpawned(Vector3 at) => Log.Debug($"[SliceableItem] ✨ Particles spawned at {at}");

    /// <summary>
    /// Written once for each rig stopped, with the half's name and not the rig's.
    /// </summary>
    public static void AnimatorDisabled(string name) => Log.Debug($"[SliceableItem] Disabled Animator on half: {name}");

    public static void AnimationDisabled(string name) =>
        Log.Debug($"[SliceableItem] Disabled Animation on half: {name}");

    public static void ItemRemovedFromHalf(string name) =>
        Log.Debug($"[SliceableItem] Removed SliceableItem from half: {name}");

    public static void HalfCreated(string name, int direction) =>
        Log.Debug($"[SliceableItem] Created half: {name}, direction: {direction}");

    /// <summary>
    /// The catch in CreateHalf goes no further with the exception, so its message and stack trace
    /// are kept here.
    /// </summary>
    public static void HalfFailed(Exception error) =>
        Log.Error($"[SliceableItem] Error in AnimateHalf: {error.Message}\n{error.StackTrace}");

    public static void HalfStarted(float delay) =>
        Log.Debug($"[SliceHalf] Started with manual movement. Physics will enable after {delay}s");

    /// <summary>
    /// The velocity at the handover, after the half's own flight has changed it.
    /// </summary>
    public static void PhysicsEnabled(Vector2 velocity) =>
        Log.Debug($"[SliceHalf] Physics enabled! velocity={velocity}");

    public static void TrailStarted(Vector3 at) => Log.Debug($"[SliceTrail] Started trail at {at}");

    public static void TrailEnded() => Log.Debug("[SliceTrail] Trail ended");
}
