/*
 * Builds payloads for the event pipeline and hands them to the shared AnalyticsSender.
 * SendGeneralEvent and SendCharacterFeeding read the current progress and go through SendMmpEvent,
 * which turns its entries into a dictionary for SendMmpEventAsync. The Track methods share one
 * helper that calls the sender's own tracking methods. Each path checks that reporting is enabled
 * and that a sender exists before it sends, and an event that finds no sender is dropped, not held
 * for later.
 */
using System.Collections;
using Tamsel.Cooking.Data;
using Tamsel.Toolkit.Analytics;
using static Tamsel.Cooking.Reporting.MmpEventConstants;

namespace Tamsel.Cooking.Reporting;

/// <summary>The game's way into the event pipeline. No call blocks or fails, and an Amazon build sends nothing.</summary>
public static class MmpAnalyticsEventSender
{
    public static bool IsAnalyticsEnabled => AnalyticsConstants.StoreAllowsReporting;

    /// <summary>Null while the app quits.</summary>
    public static AnalyticsSender? AnalyticsSenderInstance => MonoAnalyticsSender.Instance?.AnalyticsSender;

    private static ControllerProgressData Progress => ControllerProgressData.GetInstance();

    /// <summary>Of two entries with one key the later holds.</summary>
    public static void SendMmpEvent(string name, params MmpParam[] entries)
    {
        Dictionary<string, object?> payload = [];
        // Assigning by key lets a repeated key overwrite instead of throwing. Enums become text
        // here, so the pipeline gets the member's name and not its number.
        foreach (var entry in entries)
            payload[entry.Key] = entry.Value is Enum ? entry.Value.ToString() : entry.Value;
        SendMmpEventAsync(name, payload).Forget();
    }

    public static Task SendMmpEventAsync(string name, Dictionary<string, object?> payload)
    {
        // The sender gets a copy, so the caller may go on changing its own dictionary.
        if (IsAnalyticsEnabled && AnalyticsSenderInstance is { } sender)
            sender.SendEvent(name, new Dictionary<string, object?>(payload));
        // The task is already complete even when nothing was sent, so awaiting it says nothing
        // about delivery.
        return Task.CompletedTask;
    }

    /// <summary>An event whose payload is null.</summary>
    public static Task SendMmpEventAsync(string name)
    {
        if (IsAnalyticsEnabled && AnalyticsSenderInstance is { } sender)
            sender.SendEvent(name);
        return Task.CompletedTask;
    }

    /// <summary>Sends one of the events whose payload is the progress of this moment.</summary>
    public static void SendGeneralEvent(string name)
    {
        // Checked before the payload is built, so a build without reporting neither reads the
        // progress nor warns of unknown names.
        if (!IsAnalyticsEnabled)
            return;

        if (GeneralPayload(name) is { } entries)
            SendMmpEvent(name, entries);
        else
            Log.Warning($"[SendMmpEvent] Unknown event: {name}");
    }

    /// <summary>
    /// The restaurant is taken from the progress at the time of the call, while the caller names
    /// the character.
    /// </summary>
    public static void SendCharacterFeeding(string character)
    {
        if (IsAnalyticsEnabled)
            SendMmpEvent(
                s_characterFeeding,
                new(s_restaurantID, Progress.GetCurrentPackType()),
                new(s_characterID, character)
            );
    }

    public static void TrackFirstStart(AbTestVariant? variant, string? attributionId) =>
        Track("Tracking first start via AnalyticsSender", sender => sender.TrackFirstStart(variant, attributionId));

    public static void TrackPrivacyPolicyClick() =>
        Track("Tracking privacy policy click", sender => sender.TrackPrivacyPolicyClick());

    public static void TrackTermsOfUseClick() =>
        Track("Tracking terms of use click", sender => sender.TrackTermsOfUseClick());

    public static void TrackOnBoardingPass() =>
        Track("Tracking onboarding pass", sender => sender.TrackOnBoardingPass());

    /// <summary>As <see cref="SendMmpEventAsync(string, Dictionary{string, object})"/>, and says in the log what it does.</summary>
    public static void SendAnalyticsEvent(string name, Hashtable payload)
    {
        if (!IsAnalyticsEnabled)
        {
            Log.Debug($"[MmpAnalytics] Analytics disabled for this platform. Skipping event: {name}");
            return;
        }
        if (AnalyticsSenderInstance is not { } sender)
        {
            Log.Warning($"[MmpAnalytics] AnalyticsSender instance is null. Cannot send event: {name}");
            return;
        }

        Log.Debug($"[MmpAnalytics] Sending analytics event: {name}");
        // Hashtable keys may be any object, so each is turned into text. Values pass as they are:
        // unlike in SendMmpEvent, an enum is not replaced by its name.
        sender.SendEvent(
            name,
            payload.Cast<DictionaryEntry>().ToDictionary(entry => $"{entry.Key}", entry => entry.Value)
        );
    }

    /// <summary>
    /// Each entry ends with a comma and a space, the last one too: a=1 and b=2 give "[a: 1], [b:
    /// 2], ". No entries give an empty string, and a null value prints as nothing.
    /// </summary>
    public static string GetParamsString(MmpParam[] entries) =>
        string.Concat(entries.Select(entry => $"[{entry.Key}: {entry.Value}], "));

    /// <summary>
    /// The line is logged only once a sender is found, so it does not appear for a call that was
    /// dropped.
    /// </summary>
    private static void Track(string line, Action<AnalyticsSender> track)
    {
        if (!IsAnalyticsEnabled || AnalyticsSenderInstance is not { } sender)
            return;

        Log.Debug($"[MmpAnalytics] {line}");
        track(sender);
    }

    /// <summary>
    /// Null means that the name has no general payload, which SendGeneralEvent turns into a
    /// warning. State and dish are read at the call, so an event sent after they change reports the
    /// new values.
    /// </summary>
    private static MmpParam[]? GeneralPayload(string name) =>
        name switch
        {
            s_openScene => [new(s_scene, Progress.State), new(s_prevScene, Progress.PrevState)],
            s_closeScene => [new(s_scene, Progress.State)],
            s_gameStart => [new(s_dishID, Progress.GetCurrentDishType()), new(s_restaurantID, "")],
            s_gameComplete => [new(s_dishID, Progress.GetCurrentDishType())],
            _ => null,
        };
}
