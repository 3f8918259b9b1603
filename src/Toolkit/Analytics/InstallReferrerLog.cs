/*
 * Words each step of AndroidInstallReferrerProvider for MMPLog under one shared prefix. A fetch
 * logs either a cache hit or a started connection, and then how the setup, the reading and the
 * saving went. Expected outcomes are plain lines and failures are warnings.
 */
namespace Tamsel.Toolkit.Analytics;

/// <summary>What getting the install's referrer writes to the log.</summary>
internal static class InstallReferrerLog
{
    public static void LoadedFromCache() => MMPLog.Log("Install Referrer: loaded from disk cache");

    // On a computer there is no store to ask, which is no failure.
    public static void NoService() =>
        MMPLog.Log("Install Referrer: failed to start connection: this device has no install referrer service");

    public static void ConnectionStarted() => MMPLog.Log("Install Referrer: connection started");

    /// <summary>
    /// The provider then marks the fetch as done, so this run does not try again.
    /// </summary>
    public static void ConnectionFailed(Exception exception) =>
        MMPLog.Warning($"Install Referrer: failed to start connection: {exception.Message}");

    /// <summary>
    /// For any code but 0; nothing is cached then, so the next start asks again.
    /// </summary>
    public static void SetupFailed(int responseCode) =>
        MMPLog.Warning($"Install Referrer: setup finished with error code {responseCode}");

    public static void SetupHandlingFailed(Exception exception) =>
        MMPLog.Warning($"Install Referrer: error in onInstallReferrerSetupFinished: {exception.Message}");

    /// <summary>
    /// Only logged: the provider does not reconnect.
    /// </summary>
    public static void Disconnected() => MMPLog.Log("Install Referrer: service disconnected");

    public static void NoDetails() => MMPLog.Warning("Install Referrer: referrer details is null");

    public static void SavedToCache() => MMPLog.Log("Install Referrer: saved to disk cache");

    public static void Retrieved(string text) =>
        MMPLog.Log($"Install Referrer: successfully retrieved and cached. Data: {LogText.Outside(text)}");

    /// <summary>
    /// Also follows JsonFailed, which makes the provider's text null, so one failure can give two
    /// warnings.
    /// </summary>
    public static void NoJson() => MMPLog.Warning("Install Referrer: failed to build JSON from referrer details");

    public static void JsonFailed(Exception exception) =>
        MMPLog.Warning($"Install Referrer: ReferrerDetailsToJson failed: {exception.Message}");

    /// <summary>
    /// Costs the record this one member; the others are still put in.
    /// </summary>
    public static void GetterFailed(string getter, Exception exception) =>
        MMPLog.Warning($"Install Referrer: {getter} failed: {exception.Message}");

    public static void DisconnectFailed(Exception exception) =>
        MMPLog.Warning($"Install Referrer: error disconnecting: {exception.Message}");
}
