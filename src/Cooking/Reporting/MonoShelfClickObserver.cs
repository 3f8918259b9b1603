using Tamsel.Toolkit;
using Tamsel.Toolkit.Analytics;
using Tamsel.Toolkit.MoreApps;

namespace Tamsel.Cooking.Reporting;

/// <summary>Reports the shelf's showing, opening and closing, and presses on its entries.</summary>
public sealed class MonoShelfClickObserver : ComponentSingleton<MonoShelfClickObserver>
{
    private static AnalyticsSender? Sender => MmpAnalyticsEventSender.AnalyticsSenderInstance;

    protected override void OnAwakened()
    {
        ShelfCanvasController.OnShelfButtonShow += OnShelfButtonShow;
        ShelfCanvasController.OnShelfButtonClick += OnShelfOpen;
        ShelfData.OnShelfClosed += OnShelfClosed;
        AShelfItem.OnGetNowButtonClicked += OnGetNowButtonClicked;
    }

    protected override void OnDestroyed()
    {
        ShelfCanvasController.OnShelfButtonShow -= OnShelfButtonShow;
        ShelfCanvasController.OnShelfButtonClick -= OnShelfOpen;
        ShelfData.OnShelfClosed -= OnShelfClosed;
        AShelfItem.OnGetNowButtonClicked -= OnGetNowButtonClicked;
    }

    private static void OnShelfButtonShow(string bundleId) => Sender?.TrackShelfImpression(bundleId);

    private static void OnShelfOpen(string bundleId) => Sender?.TrackShelfOpen(bundleId);

    private static void OnShelfClosed() => Sender?.TrackShelfClose();

    private static void OnGetNowButtonClicked(ShelfClick click) =>
        Sender?.TrackShelfClick(click.App.BundleId, click.CanOpenApp, click.Area, click.Position);
}
