/*
 * Passes the shelf's static events on to the analytics sender. The constructor subscribes where
 * reporting is enabled; elsewhere both fields stay null, and Initialize and Dispose return early.
 * The owner must call Dispose, because the static events hold on to the observer until its
 * handlers are removed.
 */
using Tamsel.Toolkit.Analytics;
using Tamsel.Toolkit.Attribution;
using Tamsel.Toolkit.MoreApps;

namespace Tamsel.Cooking.Reporting;

/// <summary>Reports the shelf's showing, opening and closing, and presses on its entries.</summary>
public sealed class ShelfClickObserver : IDisposable
{
    private readonly IAttributionService? _attribution;
    private readonly AnalyticsSender? _analyticsSender;

    public ShelfClickObserver(IAttributionService attribution, AnalyticsSender analyticsSender)
    {
        if (!MmpAnalyticsEventSender.IsAnalyticsEnabled)
            return;

        (_attribution, _analyticsSender) = (attribution, analyticsSender);
        // Must follow the assignment above, since Initialize subscribes nothing while the sender
        // is null.
        Initialize();
    }

    /// <summary>
    /// Already run by the constructor. Calling it again would report each shelf event twice.
    /// </summary>
    public void Initialize()
    {
        if (_analyticsSender is null)
            return;

        ShelfCanvasController.OnShelfButtonShow += OnShelfButtonShow;
        ShelfCanvasController.OnShelfButtonClick += OnShelfOpen;
        ShelfData.OnShelfClosed += OnShelfClosed;
        AShelfItem.OnGetNowButtonClicked += OnGetNowButtonClicked;
    }

    public void Dispose()
    {
        if (_analyticsSender is null)
            return;

        // The removals must mirror Initialize one for one; a handler added there and not removed
        // here would outlive the observer.
        ShelfCanvasController.OnShelfButtonShow -= OnShelfButtonShow;
        ShelfCanvasController.OnShelfButtonClick -= OnShelfOpen;
        ShelfData.OnShelfClosed -= OnShelfClosed;
        AShelfItem.OnGetNowButtonClicked -= OnGetNowButtonClicked;
    }

    /// <summary>
    /// Gives an empty string, never null, both where reporting is off and where the service has no
    /// id yet.
    /// </summary>
    public string GetAttributionId() => _attribution?.Id ?? "";

    private void OnShelfButtonShow(string bundleId) => _analyticsSender?.TrackShelfImpression(bundleId);

    private void OnShelfOpen(string bundleId) => _analyticsSender?.TrackShelfOpen(bundleId);

    private void OnShelfClosed() => _analyticsSender?.TrackShelfClose();

    // The shelf still hands on the attribution id, which the pipeline no longer sends.
#pragma warning disable CS0618
    private void OnGetNowButtonClicked(ShelfClick click) =>
        _analyticsSender?.TrackShelfClick(
            click.BundleId,
            click.CanOpenApp,
            click.Area,
            click.Position,
            GetAttributionId()
        );
#pragma warning restore CS0618
}
