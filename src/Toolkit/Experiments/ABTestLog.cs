/*
 * Words the log lines of ABTestRequester: the stores that take part, the request and what became
 * of the answer. An answer that cannot be read is a warning, while a failed request, an empty
 * answer and an unknown experiment are plain information.
 */
using Tamsel.Toolkit.Platform;
using Tamsel.Toolkit.Storage;

namespace Tamsel.Toolkit.Experiments;

/// <summary>What the experiments' client writes to the log.</summary>
internal static class ABTestLog
{
    /// <summary>
    /// With STORE_APPLE and true it writes "AB Testing Platforms === [STORE_APPLE]: ON".
    /// </summary>
    public static void Platform(Store store, bool isOn) =>
        Log.Debug($"AB Testing Platforms === [{store}]: {(isOn ? "ON" : "OFF")}");

    public static void Request(string bundleId, string platform) =>
        Log.Debug($"request.BundleId: {bundleId} request.Platform: {platform}");

    public static void Failed() => Log.Info("ABTestRequester OnFail");

    public static void NotAnArray() => Log.Warning("ABTestRequester Response: FAIL Not an Array");

    public static void EmptyAnswer() => Log.Info("ABTestRequester Response: FAIL Empty Array");

    public static void UnknownExperiment() => Log.Info("ABTestRequester Response: FAIL UnknownExperiment");

    public static void Stored(AppStorageKey key) =>
        Log.Info($"ABTestRequester Response: TEST FOR [{key}] IS REQUESTED SUCCESSFULLY");
}
