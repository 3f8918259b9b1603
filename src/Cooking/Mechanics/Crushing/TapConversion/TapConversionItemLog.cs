/*
 * Writes one log line for each stage of a dough piece's setup, jump, conversion and placing. The
 * level shows how serious the stage is: a missing renderer is an error, a missing sprite is a
 * warning, and normal progress goes to debug. Nothing is stored or returned here, so a caller that
 * reports something missing must itself decide whether to go on.
 */
namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>What a piece of dough writes to the log as it is dressed, folded and tapped.</summary>
internal static class TapConversionItemLog
{
    /// <summary>
    /// A piece given only a base sprite named "dough" logs "baseSprite: dough, fillingSprite: NULL,
    /// dumplingSprite: NULL".
    /// </summary>
    public static void SetupCalled(Sprite? baseSprite, Sprite? fillingSprite, Sprite? dumplingSprite) =>
        Log.Debug(
            "[TapConversionDoughItem] Setup called - baseSprite: "
                + NameOf(baseSprite)
                + ", fillingSprite: "
                + NameOf(fillingSprite)
                + ", dumplingSprite: "
                + NameOf(dumplingSprite)
        );

    public static void NoBaseRenderer() => Log.Error("[TapConversionDoughItem] _baseRenderer is not assigned!");

    /// <summary>
    /// A null colour id joins as empty text, so the message then reads "for color ! Check
    /// DoughBaseMappings".
    /// </summary>
    public static void NoBaseSprite(string? colorTypeId) =>
        Log.Warning(
            "[TapConversionDoughItem] baseSprite is NULL for color "
                + colorTypeId
                + "! Check DoughBaseMappings in TapConversionMechanicData."
        );

    public static void BaseSpriteSet(string name) => Log.Debug("[TapConversionDoughItem] Base sprite set: " + name);

    public static void NoFillingRenderer() => Log.Error("[TapConversionDoughItem] _fillingRenderer is not assigned!");

    public static void NoFillingSprite() =>
        Log.Warning("[TapConversionDoughItem] fillingSprite is NULL! Check ingredient View in DishData.");

    public static void FillingSpriteSet(string name) =>
        Log.Debug("[TapConversionDoughItem] Filling sprite set: " + name);

    public static void NoDumplingRenderer() => Log.Error("[TapConversionDoughItem] _dumplingRenderer is not assigned!");

    /// <summary>
    /// Both ids are needed to trace the gap: GetDumplingSprite looks up the shape first and the
    /// colour within it, and a miss at either step gives the same null.
    /// </summary>
    public static void NoDumplingSprite(string? shapeId, string? colorTypeId) =>
        Log.Warning(
            "[TapConversionDoughItem] dumplingSprite is NULL for shape "
                + shapeId
                + ", color "
                + colorTypeId
                + "! Check Shape Mappings in TapConversionMechanicData."
        );

    public static void DumplingSpriteSet(string name) =>
        Log.Debug("[TapConversionDoughItem] Dumpling sprite set: " + name);

    public static void SetupComplete(string? colorTypeId, string? shapeId) =>
        Log.Debug("[TapConversionDoughItem] Setup complete - Color: " + colorTypeId + ", Shape: " + shapeId);

    public static void Jumping() => Log.Debug("[TapConversionDoughItem] Playing jump animation");

    public static void ConversionComplete(string? shapeId) =>
        Log.Debug("[TapConversionDoughItem] Conversion complete - Shape: " + shapeId);

    public static void Sliding(Vector3 position) =>
        Log.Debug($"[TapConversionDoughItem] Animating to final position: {position}");

    public static void Placed(Vector3 position) =>
        Log.Debug($"[TapConversionDoughItem] Instant reposition to: {position}");

    /// <summary>
    /// The null-conditional read yields null for a missing sprite, and the fallback makes that
    /// visible; plain concatenation would print nothing in its place.
    /// </summary>
    private static string NameOf(Sprite? sprite) => sprite?.Name ?? "NULL";
}
