/*
 * Gathers the wording and severity of the salt step's log lines, so that callers pass just the
 * values that vary. The methods keep no state and can be called in any order. Each hands a single
 * line to Log and returns nothing, so a caller that reports something missing must still choose
 * its own way out: SaltMechanicData.FindMapping, for one, warns and then returns null.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>What the salt step, its dumplings and their pictures write to the log.</summary>
internal static class SaltLog
{
    public static void Initializing(MechanicType type) => Log.Debug($"[Init] {type}");

    /// <summary>
    /// The one line here written as an error; other missing things are warnings or debug lines.
    /// </summary>
    public static void NoContainer() => Log.Error("[Salt] Add DragableContainer to the dish mechanic!");

    public static void EndingToCook() => Log.Debug("[EndToCook] Salt");

    public static void NoDumplingTemplate() =>
        Log.Warning("[Salt] SaltMechanicData.ColoredItemPrefab is not assigned!");

    public static void NoDumplings() => Log.Warning("[Salt] No DumplingInfo received from previous mechanic!");

    public static void NoDumplingSprites(string colorTypeId) =>
        Log.Warning($"[Salt] Missing sprites for color {colorTypeId}");

    public static void DumplingCreated(int index, Vector3 position, string colorTypeId) =>
        Log.Debug($"[Salt] Created colored item {index} at {position} - Color: {colorTypeId}");

    public static void DumplingsCreated(int count) => Log.Debug($"[Salt] Created {count} colored items");

    public static void DumplingsSalted() => Log.Debug("[Salt] All colored items set to salted state");

    /// <summary>
    /// Takes a null ingredient too: interpolation writes null as nothing, so the line then ends
    /// after "for".
    /// </summary>
    public static void NoTransformParticles(Ingredient? ingredient) =>
        Log.Debug($"THERE are NO animations for {ingredient}");

    /// <summary>
    /// Tells a list that is null from one that merely lacks the colour, which NoColorMapping
    /// reports.
    /// </summary>
    public static void NoColorMappings() => Log.Warning("[SaltMechanicData] ColorMappings is null");

    public static void NoColorMapping(string colorTypeId) =>
        Log.Warning($"[SaltMechanicData] No mapping found for color {colorTypeId}");

    public static void DumplingInitialized(string colorTypeId) =>
        Log.Debug($"[SaltColoredItem] Initialized - Color: {colorTypeId}");

    public static void NoInitialSprite(string name) =>
        Log.Warning($"[SaltColoredItem] Initial sprite is null for {name}");

    public static void NoSaltedSprite(string name) =>
        Log.Warning($"[SaltColoredItem] Cannot set salted state - sprite renderer or salted sprite is null for {name}");

    public static void DumplingSalted(string name) => Log.Debug($"[SaltColoredItem] Set to salted state: {name}");

    public static void DumplingSaltedAsync(string name) =>
        Log.Debug($"[SaltColoredItem] Set to salted state (async): {name}");
}
