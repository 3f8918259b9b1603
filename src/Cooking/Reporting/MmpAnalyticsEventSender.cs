using Tamsel.Cooking.Data;
using Tamsel.Toolkit.Analytics;
using static Tamsel.Cooking.Reporting.MmpEventConstants;

namespace Tamsel.Cooking.Reporting;

/// <summary>The game's way into the event pipeline. No call blocks or fails, and an Amazon build sends nothing.</summary>
public static class MmpAnalyticsEventSender
{
    public static bool IsAnalyticsEnabled => AnalyticsConstants.StoreAllowsReporting;

    /// <summary>Null where nothing is reported, and while the app quits.</summary>
    public static AnalyticsSender? AnalyticsSenderInstance =>
        IsAnalyticsEnabled ? MonoAnalyticsSender.Instance?.AnalyticsSender : null;

    private static ControllerProgressData Progress => ControllerProgressData.GetInstance();

    /// <summary>Of two entries with one key the later holds.</summary>
    public static void SendMmpEvent(string name, params MmpParam[] entries)
    {
        Dictionary<string, object?> payload = [];
        foreach (var (key, value) in entries)
            payload[key] = value is Enum ? value.ToString() : value;
        AnalyticsSenderInstance?.SendEvent(name, entries.Length > 0 ? payload : null);
    }

    /// <summary>Sends one of the events whose payload is the progress of this moment.</summary>
    public static void SendGeneralEvent(string name)
    {
        if (!IsAnalyticsEnabled)
            return;

        if (GeneralPayload(name) is { } entries)
            SendMmpEvent(name, entries);
        else
            Log.Warning($"[SendMmpEvent] Unknown event: {name}");
    }

    public static void SendCharacterFeeding(string character) =>
        SendMmpEvent(CharacterFeeding, new(RestaurantId, Progress.GetCurrentPackType()), new(CharacterId, character));

    public static void TrackFirstStart(AbTestVariant? variant, string? attributionId) =>
        AnalyticsSenderInstance?.TrackFirstStart(variant, attributionId);

    public static void TrackPrivacyPolicyClick() => AnalyticsSenderInstance?.TrackPrivacyPolicyClick();

    public static void TrackTermsOfUseClick() => AnalyticsSenderInstance?.TrackTermsOfUseClick();

    public static void TrackOnBoardingPass() => AnalyticsSenderInstance?.TrackOnBoardingPass();

    private static MmpParam[]? GeneralPayload(string name) =>
        name switch
        {
            OpenScene => [new(MmpEventConstants.Scene, Progress.State), new(PrevScene, Progress.PrevState)],
            CloseScene => [new(MmpEventConstants.Scene, Progress.State)],
            GameStart => [new(DishId, Progress.GetCurrentDishType()), new(RestaurantId, "")],
            GameComplete => [new(DishId, Progress.GetCurrentDishType())],
            _ => null,
        };
}
