/*
 * Forwards static events of the parents' page and the link opener to the analytics sender. The
 * constructor subscribes at once where reporting is enabled; otherwise the sender stays null and
 * the other methods do nothing. Dispose must be called at the end, since the static events would
 * otherwise keep the observer alive and reporting.
 */
using Tamsel.Cooking.Parents;
using Tamsel.Toolkit.Analytics;
using Tamsel.Toolkit.Links;

namespace Tamsel.Cooking.Reporting;

/// <summary>Reports the opening and closing of the parents' page, and clicks on the links to the terms and the privacy policy.</summary>
public sealed class ForParentsObserver : IDisposable
{
    /// <summary>
    /// Keys are compared exactly, case included, and a link id that is missing here is dropped
    /// without a log line.
    /// </summary>
    private readonly Dictionary<string, string> _clickProperties = new()
    {
        ["terms"] = AnalyticsSender.TermsOfUseClick,
        ["privacy"] = AnalyticsSender.PrivacyPolicyClick,
    };

    private readonly AnalyticsSender? _analyticsSender;

    public ForParentsObserver(AnalyticsSender analyticsSender)
    {
        if (!MmpAnalyticsEventSender.IsAnalyticsEnabled)
            return;

        _analyticsSender = analyticsSender;
        Initialize();
    }

    /// <summary>
    /// The constructor already calls this. A second call would double each report, and one Dispose
    /// would remove only one set of handlers.
    /// </summary>
    public void Initialize()
    {
        if (_analyticsSender is null)
            return;

        LinkOpener.OnLinkClicked += SendLinkClickEvent;
        ForParentsController.OnForParentsOpen += _analyticsSender.TrackForParentsOpen;
        ForParentsController.OnForParentsClose += _analyticsSender.TrackForParentsClose;
    }

    public void Dispose()
    {
        if (_analyticsSender is null)
            return;

        LinkOpener.OnLinkClicked -= SendLinkClickEvent;
        ForParentsController.OnForParentsOpen -= _analyticsSender.TrackForParentsOpen;
        ForParentsController.OnForParentsClose -= _analyticsSender.TrackForParentsClose;
    }

    /// <summary>Only the terms and the privacy policy are reported.</summary>
    public void SendLinkClickEvent(string linkId, string url)
    {
        if (_clickProperties.TryGetValue(linkId, out var eventName))
            _analyticsSender?.TrackLinkClick(eventName);
    }
}
