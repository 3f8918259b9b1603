using Payload = System.Collections.Generic.Dictionary<string, object?>;

namespace Tamsel.Toolkit.Analytics;

/// <summary>
/// The front of the event pipeline. Every call returns at once and reports nothing back: the event is stamped, queued on
/// disk and uploaded later. Without a statistics server events are dropped here, and nothing runs or is stored.
/// </summary>
public sealed class AnalyticsSender : IDisposable
{
    public const string PrivacyPolicyClick = "privacy-policy-click";
    public const string TermsOfUseClick = "terms-of-use-click";

    private readonly CancellationTokenSource _lifetime = new();
    private readonly EventProcessor _processor;
    private readonly AnalyticsStorage _storage;
    private readonly bool _isOn = AnalyticsConstants.StoreAllowsReporting && AnalyticsConstants.EndpointUrl.Length > 0;

    internal AnalyticsSender(EventProcessor processor, AnalyticsStorage storage)
    {
        (_processor, _storage) = (processor, storage);
        if (!_isOn)
            return;

        _storage.InitializeStorageAsync(_lifetime.Token).Forget();
        _processor.StartProcessing();
        PinVendorIdAsync().Forget();
        InitializeAsync().Forget();
    }

    /// <summary>Decided as the run begins, before the shelf can leave its mark.</summary>
    public bool FirstInstall { get; } = DeviceInfoProvider.IsFirstInstall();

    /// <summary>The store has said what it knows of the install. First and session starts wait for that.</summary>
    public bool IsInitialized { get; private set; }

    public string? AppleAppTransactionId { get; private set; }
    public Payload? AndroidInstallReferrer { get; private set; }

    public int GetPendingEventCount() => _storage.GetEventCount();

    public void SendEvent(string name, Payload? payload = null) =>
        SendEvent(new AnalyticsEvent { EventType = name, Payload = payload });

    public void SendEvent(AnalyticsEvent analyticsEvent)
    {
        if (_isOn)
            _storage.AddEvent(analyticsEvent, _lifetime.Token).Forget();
    }

    /// <summary>Sends "first-start" at most once an install, however often it is called.</summary>
    public void TrackFirstStart(AbTestVariant? variant, string? attributionId) =>
        WhenInitialized(() =>
        {
            if (!FirstInstall || DeviceInfoProvider.IsFirstInstallCompleted())
                return;

            SendEvent("first-start", WithInstall(new() { ["attribution_id"] = attributionId, ["ab_test"] = variant }));
            DeviceInfoProvider.MarkFirstInstallCompleted();
        });

    public void TrackSessionStart(Payload? payload = null)
    {
        Payload copy = new(payload ?? []);
        WhenInitialized(() => SendEvent("session-start", WithInstall(copy)));
    }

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

    public void TrackShelfImpression(string bundleId) =>
        SendEvent("shelf-impression", new() { ["bundle_id"] = bundleId });

    public void TrackShelfOpen(string bundleId) => SendEvent("shelf-open", new() { ["bundle_id"] = bundleId });

    public void TrackShelfClose() => SendEvent("shelf-close");

    public void TrackForParentsOpen() => SendEvent("for-parents-open");

    public void TrackForParentsClose() => SendEvent("for-parents-close");

    public void TrackPrivacyPolicyClick() => TrackLinkClick(PrivacyPolicyClick);

    public void TrackTermsOfUseClick() => TrackLinkClick(TermsOfUseClick);

    public void TrackLinkClick(string eventName) => SendEvent(eventName);

    public void TrackOnBoardingPass() => SendEvent("onboarding-pass");

    /// <summary>Stops the uploads. Events that still wait for the vendor id are lost.</summary>
    public void Dispose()
    {
        _lifetime.Cancel();
        _processor.Dispose();
    }

    private async Task PinVendorIdAsync()
    {
        await Wait.Until(() => AppSetIdManager.IsInitialized, _lifetime.Token);
        Log.Info($"[MMP.Analytics] Vendor ID - {DeviceInfoProvider.GetVendorId()}");
    }

    private async Task InitializeAsync()
    {
        AndroidInstallReferrer = await AndroidInstallReferrerProvider.FetchAsync(_lifetime.Token);
        AppleAppTransactionId = App.Current.Require<IInstallSource>().AppleTransactionId;
        IsInitialized = true;
    }

    private void WhenInitialized(Action send)
    {
        if (_isOn)
            WaitAndSendAsync().Forget();

        async Task WaitAndSendAsync()
        {
            await Wait.Until(() => IsInitialized, _lifetime.Token);
            send();
        }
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
