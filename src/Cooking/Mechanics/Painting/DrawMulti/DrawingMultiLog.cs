/*
 * Words the log lines of the cookie painting step: shelf touches, colour changes, the setup of a
 * cookie's surface and the tally of its paint. The methods are stateless and only format what the
 * step hands them, so a call has no effect on the painting. Wherever a ratio is passed, it is the
 * share still unpainted, not the share done.
 */
namespace Tamsel.Cooking.Mechanics.Painting;

/// <summary>What the cookie painting step writes to the log. A touch's lines are for a trace.</summary>
internal static class DrawingMultiLog
{
    public static void ShelfIconReset(int index, Vector3 position, float radius) =>
        Log.Debug($"[DrawingMulti] Shelf icon {index} collider reset. Position: {position}, Radius: {radius}");

    public static void Touched(Vector3 world, Vector2 screen, bool isManualColorSelection) =>
        Log.Debug(
            $"[DrawingMulti] Touch at world: {world}, screen: {screen}, IsManualColorSelection: {isManualColorSelection}"
        );

    /// <summary>
    /// The index is -1 when the touch met no icon.
    /// </summary>
    public static void ShelfIconFound(int index) =>
        Log.Debug($"[DrawingMulti] GetShelfIconAtPosition returned: {index}");

    public static void ColorSelected(int index, int from, int to) =>
        Log.Debug($"[DrawingMulti] Selected shelf icon {index}! Changing color from {from} to {to}");

    /// <summary>
    /// The count is what remains to be painted out of the total.
    /// </summary>
    public static void PaintableReady(int cookie, int total, int count, float ratio) =>
        Log.Debug(
            $"[DrawingMulti] Paintable initialized for cookie {cookie}. Counter Total: {total}, Count: {count}, Ratio: {ratio}"
        );

    public static void UpdatingCookie(int cookie, int color) =>
        Log.Debug($"[DrawingMulti] Updating unfinished cookie {cookie} texture to new color index {color}");

    public static void UpdatedCookie(int cookie) =>
        Log.Debug($"[DrawingMulti] Updated cookie {cookie} to reveal new texture");

    /// <summary>
    /// The step calls this when the total is 0, in place of the two tally lines below.
    /// </summary>
    public static void CounterNotReady(int cookie, int total) =>
        Log.Warning($"[DrawingMulti] Counter not ready for cookie {cookie}. Total: {total}");

    public static void Counted(int cookie, int count, int total, float ratio) =>
        Log.Debug($"[DrawingMulti] Cookie {cookie} - Count: {count}, Total: {total}, Ratio: {ratio}");

    /// <summary>
    /// Turns the unpainted share round for reading: a ratio of 0.25 is logged as 75% painted.
    /// </summary>
    public static void PaintedShare(int cookie, float ratio) =>
        Log.Debug($"[DrawingMulti] Cookie {cookie} painted: {(1 - ratio) * 100}% (inverted from Ratio: {ratio})");

    public static void Ended() => Log.Debug("[EndToCook] DrawingMulti");
}
