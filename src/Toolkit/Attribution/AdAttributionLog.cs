/*
 * The log lines of the token service and of the sender it posts through are gathered here.
 * Refusals and failures are warnings, and the ordinary steps are debug lines.
 */
namespace Tamsel.Toolkit.Attribution;

/// <summary>What the token's upload writes to the log. The token itself never is.</summary>
internal static class AdAttributionLog
{
    public static void Service() => Log.Debug("[AdAttributionTokenService] [MMP] SERVICE");

    public static void TokenInitialized() => Log.Debug("[AdAttributionTokenService] [MMP] token initialized: ");

    public static void NotRequired() =>
        Log.Debug("[AdAttributionTokenService] [MMP] attribution token is not required: ");

    public static void AlreadySent() => Log.Debug("[AttributionTokenService] [MMP] token has been sent already");

    public static void Posting() => Log.Debug("[MMP] handle PostAdAttribution request");

    public static void NoRequest() => Log.Debug("[MMP] AdAttributionRequest is null");

    /// <summary>
    /// Relies on the request's own ToString, which names just the bundle and the vendor. The one a
    /// record gets by default would print the token.
    /// </summary>
    public static void Request(AdAttributionRequest request) => Log.Debug($"[MMP] GetRequest: {request}");

    /// <summary>
    /// The text comes from the server, so it passes through LogText.Outside before it is logged.
    /// </summary>
    public static void Answered(string text) => Log.Debug($"[MMP] {LogText.Outside(text)}");

    public static void Accepted() => Log.Debug("[MMP] Request sent successfully");

    public static void Refused(bool isTokenEmpty) =>
        Log.Warning(isTokenEmpty ? "[MMP] Attribution token not found" : "[MMP] Attribution token not valid");

    public static void ValidationFailed() => Log.Warning("[MMP] Validation error");

    public static void Failed(string error) => Log.Warning($"[MMP] {error}");

    /// <summary>
    /// Written by the token service when it hears of the success, which is before the sender writes
    /// Accepted.
    /// </summary>
    public static void TokenSent() => Log.Debug("[AttributionTokenService] [MMP] token send successfully");

    public static void TokenFailed() => Log.Warning("[AttributionTokenService] [MMP] token send FAILED");
}
