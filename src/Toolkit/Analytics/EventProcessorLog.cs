/*
 * Words the progress and failures of EventProcessor for MMPLog, as warnings wherever events stay
 * queued or a pass fails.
 */
namespace Tamsel.Toolkit.Analytics;

/// <summary>What the send loop writes to the log.</summary>
internal static class EventProcessorLog
{
    public static void Processing(int count) => MMPLog.Log($"Processing {count} events in single batch");

    public static void AllSent(int count) => MMPLog.Log($"Successfully sent all {count} events");

    public static void PartlySent(int sent, int failed) =>
        MMPLog.Warning($"Partial success: {sent} events sent, {failed} failed");

    public static void BatchFailed(int count) => MMPLog.Warning($"Failed to send batch with {count} events");

    /// <summary>
    /// For an exception thrown while sending or settling; an answer without success goes to
    /// BatchFailed instead.
    /// </summary>
    public static void SendFailed(Exception exception) =>
        MMPLog.Warning($"Error sending events batch: {exception.Message}");

    public static void LoopFailed(Exception exception) =>
        MMPLog.Warning($"Error in event processing loop: {exception.Message}");
}
