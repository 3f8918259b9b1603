/*
 * Writes the hint movers' log lines through Log and keeps no state. The ForceHide texts are
 * constants because a mover passes one to HintMover.HideAtCancel, where the plain one is the
 * default, and the registration hands it to Stopped once the token is cancelled. The other methods
 * each write one line: Debug for normal progress, Warning where something needed for the dough
 * ghost is absent.
 */
namespace Tamsel.Cooking.Hints;

/// <summary>What the movers write to the log: each stop of a hint, and the dough bottle's ghost.</summary>
internal static class MoverLog
{
    public const string ForceHide = "=== Show ForceHide";
    public const string SwipeForceHide = "=== DrawingV2DragHint ForceHide";
    public const string GraterForceHide = "[GraterUpDownHint] Cancelled — ForceHide";
    public const string DoughForceHide = "[DoughRollingDragHint] ForceHide";

    /// <summary>
    /// Called from the token's cancel callback just before the hide action, so the line precedes
    /// the hiding in the log.
    /// </summary>
    public static void Stopped(string line) => Log.Debug(line);

    public static void AreaHintCancelled() => Log.Debug("Hint cancelled via token.");

    public static void WaveStarted() => Log.Debug("InfiniteScaleInOrderHint Show ");

    public static void WaveEnded(bool isCancelled) =>
        Log.Debug($"InfiniteScaleInOrderHint token.IsCancellationRequested: {isCancelled}");

    public static void DoughMissing() => Log.Warning("[DoughRollingDragHint] Subject or target is null");

    public static void DoughGhostMissing() =>
        Log.Warning("[DoughRollingDragHint] Ghost item is null - cannot copy attachments");

    public static void DoughGhostRigMissing() =>
        Log.Warning("[DoughRollingDragHint] Ghost skeleton is null - cannot copy attachments");

    public static void DoughRigMissing() =>
        Log.Warning("[DoughRollingDragHint] Source skeleton is null - cannot copy attachments");

    /// <summary>
    /// A null attachment is written as the word null, so a slot without one reads, for example,
    /// "color: (1, 1, 1, 0), attachment: null".
    /// </summary>
    public static void DoughSlotCopied(string slot, Color color, string? attachment) =>
        Log.Debug(
            $"[DoughRollingDragHint] Copied and stored slot '{slot}' - color: ({color.R}, {color.G}, {color.B}, {color.A}), attachment: {attachment ?? "null"}"
        );

    public static void DoughSlotsStored(int count) =>
        Log.Debug($"[DoughRollingDragHint] Stored {count} slot colors for re-application");

    public static void DoughSubscribed() => Log.Debug("[DoughRollingDragHint] Subscribed to ghost skeleton update");

    public static void DoughUnsubscribed() =>
        Log.Debug("[DoughRollingDragHint] Unsubscribed from ghost skeleton update");
}
