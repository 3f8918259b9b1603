using Tamsel.Cooking.Parents;
using Tamsel.Toolkit;
using Tamsel.Toolkit.Analytics;
using Tamsel.Toolkit.Links;

namespace Tamsel.Cooking.Reporting;

/// <summary>Reports the opening and closing of the parents' page, and clicks on the links to the terms and the privacy policy.</summary>
public sealed class MonoForParentsObserver : ComponentSingleton<MonoForParentsObserver>
{
    private static AnalyticsSender? Sender => MmpAnalyticsEventSender.AnalyticsSenderInstance;

    protected override void OnAwakened()
    {
        LinkOpener.OnLinkClicked += SendLinkClickEvent;
        ForParentsController.OnForParentsOpen += OnOpen;
        ForParentsController.OnForParentsClose += OnClose;
    }

    protected override void OnDestroyed()
    {
        LinkOpener.OnLinkClicked -= SendLinkClickEvent;
        ForParentsController.OnForParentsOpen -= OnOpen;
        ForParentsController.OnForParentsClose -= OnClose;
    }

    private static void OnOpen() => Sender?.TrackForParentsOpen();

    private static void OnClose() => Sender?.TrackForParentsClose();

    private static void SendLinkClickEvent(string linkId, string url)
    {
        if (linkId == "terms")
            MmpAnalyticsEventSender.TrackTermsOfUseClick();
        else if (linkId == "privacy")
            MmpAnalyticsEventSender.TrackPrivacyPolicyClick();
    }
}
