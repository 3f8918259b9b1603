using Payload = System.Collections.Generic.Dictionary<string, object?>;

namespace Tamsel.Toolkit.Analytics;

/// <summary>
/// The front of the event pipeline. Every call returns at once and reports nothing back: the event is stamped, queued on
/// disk and uploaded later. Without a statistics server events are dropped here, and nothing runs or is stored.
/// </summary>
public class AnalyticsSender : IDisposable
{
    public const string PrivacyPolicyClick = "privacy-policy-click";
    public const string TermsOfUseClick = "terms-of-use-click";

    private readonly IDeviceInfoProvider _deviceInfo;
    private readonly IEventProcessor _eventProcessor;
    private readonly IAnalyticsStorage _storage;
    private readonly bool _isOn = AnalyticsConstants.IsReportingOn;
    private CancellationTokenSource? _lifetime;

    public AnalyticsSender(IDeviceInfoProvider deviceInfo, IEventProcessor eventProcessor, IAnalyticsStorage storage)
    {
        (_deviceInfo, _eventProcessor, _storage) = (deviceInfo, eventProcessor, storage);
        Initialize();
    }

    /// <summary>Decided as the run begins, before the shelf can leave its mark.</summary>
    public bool FirstInstall { get; private set; }

    /// <summary>The store has said what it knows of the install. First and session starts wait for that.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Called once, as <see cref="IsInitialized"/> turns true.</summary>
    public Action? OnInitialized { get; set; }

    public string? AppleAppTransactionId { get; private set; }
    public Payload? AndroidInstallReferrer { get; private set; }

    private CancellationToken Lifetime => _lifetime?.Token ?? new CancellationToken(canceled: true);

    public int GetPendingEventCount() => _storage.GetEventCount();

    public bool HasPendingEvents() => GetPendingEventCount() > 0;

    public void SendEvent(string name, Payload? payload = null) =>
        SendEvent(new AnalyticsEvent { EventType = name, Payload = payload });

    public void SendEvent(AnalyticsEvent analyticsEvent)
    {
        if (_isOn)
            _storage.AddEvent(analyticsEvent, Lifetime).Forget();
    }

    /// <summary>Sends "first-start" at most once an install, however often it is called.</summary>
    public void TrackFirstStart(AbTestVariant? variant, string? attributionId) =>
        TrackFirstStartAsync(variant, attributionId).Forget();

    public void TrackSessionStart(Payload? payload = null) => TrackSessionStartAsync(new(payload ?? [])).Forget();

    public void TrackShelfClick(string bundleId, bool installed, string area, int order) =>
        SendEvent(
            "shelf-click",
            new()
            {
                ["bundle_id"] = bundleId,
                ["installed"] = installed,
                ["area"] = area,
                ["position"] = order,
            }
        );

    [Obsolete("The attribution id is not sent; leave it out.")]
    public void TrackShelfClick(string bundleId, bool installed, string area, int order, string? attributionId) =>
        TrackShelfClick(bundleId, installed, area, order);

    public void TrackShelfImpression(string bundleId) =>
        SendEvent("shelf-impression", new() { ["bundle_id"] = bundleId });

    public void TrackShelfOpen(string bundleId) => SendEvent("shelf-open", new() { ["bundle_id"] = bundleId });

    [Obsolete("Name the app whose entry opened the shelf.")]
    public void TrackShelfOpen() => SendEvent("shelf-open");

    public void TrackShelfClose() => SendEvent("shelf-close");

    public void TrackForParentsOpen() => SendEvent("for-parents-open");

    public void TrackForParentsClose() => SendEvent("for-parents-close");

    public void TrackPrivacyPolicyClick() => TrackLinkClick(PrivacyPolicyClick);

    public void TrackTermsOfUseClick() => TrackLinkClick(TermsOfUseClick);

    public void TrackLinkClick(string eventName) => SendEvent(eventName);

    public void TrackOnBoardingPass() => SendEvent("onboarding-pass");

    /// <summary>Stops the uploads. Events that still wait for the vendor id are lost.</summary>
    public virtual void Dispose()
    {
        CancelAndDispose();
        (_eventProcessor as IDisposable)?.Dispose();
        GC.SuppressFinalize(this);
    }

    private void Initialize()
    {
        _lifetime = new CancellationTokenSource();
        if (!_isOn)
            return;

        PinVendorIdAsync(_lifetime.Token).Forget();
        FirstInstall = _deviceInfo.IsFirstInstall();
        _eventProcessor.StartProcessing();
        InitializeAsync(_lifetime.Token).Forget();
    }

    private void CancelAndDispose()
    {
        if (_lifetime is null)
            return;

        if (!_lifetime.IsCancellationRequested)
            _lifetime.Cancel();
        _lifetime.Dispose();
        _lifetime = null;
    }

    // The first call fixes the vendor id for the install, so it is made as soon as the app-set id is known.
    private async Task PinVendorIdAsync(CancellationToken token)
    {
        await Wait.Until(() => AppSetIdManager.IsInitialized, token);
        Log.Info($"[MMP.Analytics] Vendor ID - {_deviceInfo.GetVendorId()}");
    }

    private async Task InitializeAsync(CancellationToken token)
    {
        AndroidInstallReferrerProvider.Fetch();
        await Wait.Until(() => AndroidInstallReferrerProvider.IsFetched, token);
        AppleAppTransactionId = AppleAppTransactionProvider.GetTransactionId();
        AndroidInstallReferrer = AndroidInstallReferrerProvider.GetReferrerData();
        MMPLog.Log($"AppTransaction ID: {AppleAppTransactionId ?? "null"}");
        MMPLog.Log($"Android Install Referrer: {(AndroidInstallReferrer is null ? "null" : "retrieved")}");
        IsInitialized = true;
        OnInitialized?.Invoke();
    }

    private async Task TrackFirstStartAsync(AbTestVariant? variant, string? attributionId)
    {
        MMPLog.Log("Attempting to track first start");
        await WhenInitializedAsync();
        if (!FirstInstall || DeviceInfoProvider.IsFirstInstallCompleted())
        {
            MMPLog.Log("Not first install or already completed");
            return;
        }

        SendEvent("first-start", WithInstall(new() { ["attribution_id"] = attributionId, ["ab_test"] = variant }));
        _deviceInfo.MarkFirstInstallCompleted();
    }

    private async Task TrackSessionStartAsync(Payload payload)
    {
        MMPLog.Log("Attempting to track session start");
        await WhenInitializedAsync();
        SendEvent("session-start", WithInstall(payload));
    }

    // Never cancelled: a start that waits here outlives the pipeline, and is dropped at the door if it is gone.
    private async Task WhenInitializedAsync()
    {
        if (IsInitialized)
            return;

        MMPLog.Log("AnalyticsSender is not initialized. Waiting.");
        await Wait.Until(() => IsInitialized);
    }

    private Payload WithInstall(Payload payload)
    {
        if (AndroidInstallReferrer is not null)
            payload["android_install_referrer"] = AndroidInstallReferrer;
        if (AppleAppTransactionId is not null)
            payload["apple_app_transaction_id"] = AppleAppTransactionId;
        return payload;
    }
}
