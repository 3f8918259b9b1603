using Tamsel.Toolkit.Analytics;

namespace Tamsel.Toolkit.Updates;

/// <summary>
/// Tells what became of the update popup. Until the user has chosen, leaving the app counts as a refusal and coming
/// back as another showing.
/// </summary>
internal abstract class UpdateAppAnalytics : IDisposable
{
    private const string UpdatePopupBegin = "update_popup_begin";
    private const string UpdatePopupAcceptForce = "update_popup_accept_force";
    private const string UpdatePopupAcceptSoft = "update_popup_accept_soft";
    private const string UpdatePopupUserDecline = "update_popup_user_decline";
    private const string UpdatePopupSkipSoft = "update_popup_skip_soft";
    private const string UpdatePopupAppUpdated = "update_popup_app_updated";

    private readonly string _dataKey = "accepted-update";
    private readonly App _app = App.Current;
    private UpdateType _updateType;

    /// <summary>The accepted update that is kept, or an empty record.</summary>
    public UpdateAppAnalyticsData LoadPreviousVersionData
    {
        get =>
            Json.TryRead(Prefs.GetString(_dataKey), out UpdateAppAnalyticsData? accepted)
                ? accepted
                : new(UpdateAccept: false, AppVersion: null, VersionCode: 0, UpdateType: null);
        set => Prefs.SetString(_dataKey, Json.Write(value));
    }

    private static string VersionText => $"{ThisDevice.Identity.Version} | {ThisDevice.Identity.Build}";

    public void SetUpdateType(UpdateType updateType) => _updateType = updateType;

    /// <summary>For a build that is up to date: reports an accepted update that has since been installed, and forgets it.</summary>
    public void ValidateUpdate()
    {
        var accepted = LoadPreviousVersionData;
        if (!accepted.UpdateAccept)
            return;

        if (accepted.VersionCode < ThisDevice.Identity.Build)
        {
            // Only the two types are ever stored; anything else is reported as it stands.
            var type = Enum.TryParse(accepted.UpdateType, ignoreCase: true, out UpdateType stored)
                ? NameOf(stored)
                : accepted.UpdateType ?? "";
            Dictionary<string, object> values = new()
            {
                ["type"] = type,
                ["old_version"] = accepted.AppVersion ?? "",
                ["new_version"] = VersionText,
            };
            LogEvent(UpdatePopupAppUpdated, values);
        }
        ClearUpdate();
    }

    public void ClearUpdate() => Prefs.Delete(_dataKey);

    public void UpdatePopupBeginEvent()
    {
        LogEvent(UpdatePopupBegin, GetBaseParams(_updateType));
        UnsubscribeFocus();
        _app.FocusChanged += ApplicationFocusChanged;
    }

    public void UpdatePopupAcceptForceEvent() => Accept(UpdatePopupAcceptForce);

    public void UpdatePopupAcceptSoftEvent() => Accept(UpdatePopupAcceptSoft);

    public void UpdatePopupSkipSoftEvent()
    {
        UnsubscribeFocus();
        LogEvent(UpdatePopupSkipSoft, GetBaseParams(_updateType));
    }

    public void UpdatePopupUserDeclineEvent() => LogEvent(UpdatePopupUserDecline, GetBaseParams(_updateType));

    public void UnsubscribeFocus() => _app.FocusChanged -= ApplicationFocusChanged;

    public void ApplicationFocusChanged(bool focused)
    {
        if (focused)
            LogEvent(UpdatePopupBegin, GetBaseParams(_updateType));
        else
            UpdatePopupUserDeclineEvent();
    }

    public static Dictionary<string, object> GetBaseParams(UpdateType updateType) =>
        new() { ["type"] = NameOf(updateType) };

    public virtual void Dispose() => UnsubscribeFocus();

    protected abstract void LogEvent(string eventName, Dictionary<string, object> eventParams);

    private static string NameOf(UpdateType type) => type.ToString().ToLowerInvariant();

    private void Accept(string eventName)
    {
        UnsubscribeFocus();
        LoadPreviousVersionData = new(UpdateAccept: true, VersionText, ThisDevice.Identity.Build, NameOf(_updateType));
        LogEvent(eventName, GetBaseParams(_updateType));
    }
}

/// <summary>Reports the update popup to the outside analytics service.</summary>
internal sealed class CloudUpdateAppAnalytics : UpdateAppAnalytics
{
    protected override void LogEvent(string eventName, Dictionary<string, object> eventParams) =>
        CloudAnalyticsExtensions.SendEventWithLog(eventName, eventParams);
}
