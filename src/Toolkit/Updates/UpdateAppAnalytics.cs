using Tamsel.Toolkit.Analytics;

namespace Tamsel.Toolkit.Updates;

/// <summary>
/// Tells the analytics service what became of the update popup. Until the user has chosen, leaving the app counts as
/// a refusal and coming back as another showing.
/// </summary>
internal sealed class UpdateAppAnalytics
{
    private const string DataKey = "accepted-update";
    private const string UpdatePopupBegin = "update_popup_begin";
    private const string UpdatePopupAcceptForce = "update_popup_accept_force";
    private const string UpdatePopupAcceptSoft = "update_popup_accept_soft";
    private const string UpdatePopupUserDecline = "update_popup_user_decline";
    private const string UpdatePopupSkipSoft = "update_popup_skip_soft";
    private const string UpdatePopupAppUpdated = "update_popup_app_updated";

    private readonly App _app = App.Current;
    private UpdateType _updateType;

    private static string VersionText => $"{ThisDevice.Identity.Version} | {ThisDevice.Identity.Build}";

    private string TypeName => _updateType.ToString().ToLowerInvariant();

    /// <summary>For a build that is up to date: reports an accepted update that has since been installed, and forgets it.</summary>
    public static void ValidateUpdate()
    {
        if (!Json.TryRead(Prefs.GetString(DataKey), out UpdateAppAnalyticsData? accepted) || !accepted.UpdateAccept)
            return;

        if (accepted.VersionCode < ThisDevice.Identity.Build)
        {
            Dictionary<string, object> values = new()
            {
                ["type"] = accepted.UpdateType ?? "",
                ["old_version"] = accepted.AppVersion ?? "",
                ["new_version"] = VersionText,
            };
            CloudAnalyticsExtensions.SendEventWithLog(UpdatePopupAppUpdated, values);
        }
        Prefs.Delete(DataKey);
    }

    public void UpdatePopupBeginEvent(UpdateType type)
    {
        _updateType = type;
        LogEvent(UpdatePopupBegin);
        UnsubscribeFocus();
        _app.FocusChanged += ApplicationFocusChanged;
    }

    public void UpdatePopupAcceptEvent()
    {
        UnsubscribeFocus();
        UpdateAppAnalyticsData accepted = new(UpdateAccept: true, VersionText, ThisDevice.Identity.Build, TypeName);
        Prefs.SetString(DataKey, Json.Write(accepted));
        LogEvent(_updateType == UpdateType.Force ? UpdatePopupAcceptForce : UpdatePopupAcceptSoft);
    }

    public void UpdatePopupSkipSoftEvent()
    {
        UnsubscribeFocus();
        LogEvent(UpdatePopupSkipSoft);
    }

    public void UpdatePopupUserDeclineEvent() => LogEvent(UpdatePopupUserDecline);

    public void UnsubscribeFocus() => _app.FocusChanged -= ApplicationFocusChanged;

    private void ApplicationFocusChanged(bool hasFocus) =>
        LogEvent(hasFocus ? UpdatePopupBegin : UpdatePopupUserDecline);

    private void LogEvent(string name) =>
        CloudAnalyticsExtensions.SendEventWithLog(name, new Dictionary<string, object> { ["type"] = TypeName });
}
