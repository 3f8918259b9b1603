/*
 * Formats the log lines of BaseInputHandler and holds no state: lifecycle lines carry the
 * handler's runtime type name, while a hit test writes either NothingHit alone, or Hit and then
 * one of FoundOn, FoundAbove or NotFound.
 */
namespace Tamsel.Cooking.Services;

/// <summary>
/// What the input handlers write. The hit test runs on every touch and every move of a finger, so its lines are traces.
/// </summary>
internal static class BaseInputHandlerLog
{
    /// <summary>
    /// Written when Enable returns early, before it could subscribe a second time and hear each
    /// touch twice.
    /// </summary>
    public static void AlreadyEnabled(string handler) => Log.Warning($"{handler} already enabled");

    public static void Enabled(string handler) => Log.Debug($"[{handler}] Input handling enabled");

    /// <summary>
    /// Comes after the OnDisabled hook, so whatever the hook logs stands above this line.
    /// </summary>
    public static void Disabled(string handler) => Log.Debug($"[{handler}] Input handling disabled");

    public static void NoGameCamera(string handler) =>
        Log.Warning($"[{handler}] The game camera is missing, so the main camera is used");

    public static void NothingHit(Vector2 point) =>
        Log.Trace($"[BaseInputHandler] No collider hit at position {point}");

    public static void Hit(string hit, string component) =>
        Log.Trace($"[BaseInputHandler] Hit object: {hit}, looking for component: {component}");

    public static void FoundOn(string hit, string component) =>
        Log.Trace($"[BaseInputHandler] Found component {component} on {hit}");

    /// <summary>
    /// The name is that of the node that was hit, not of the parent that carries the component.
    /// </summary>
    public static void FoundAbove(string hit, string component) =>
        Log.Trace($"[BaseInputHandler] Found component {component} in parent of {hit}");

    public static void NotFound(string hit, string component) =>
        Log.Trace($"[BaseInputHandler] Component {component} NOT found on {hit} or its parents");
}
