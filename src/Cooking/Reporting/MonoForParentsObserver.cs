using Tamsel.Toolkit;
using Tamsel.Toolkit.Links;

namespace Tamsel.Cooking.Reporting;

/// <summary>Reports clicks on the links to the terms and the privacy policy.</summary>
public sealed class MonoForParentsObserver : ComponentSingleton<MonoForParentsObserver>
{
    protected override void OnAwakened() => LinkOpener.OnLinkClicked += SendLinkClickEvent;

    protected override void OnDestroyed() => LinkOpener.OnLinkClicked -= SendLinkClickEvent;

    private static void SendLinkClickEvent(string linkId, string url)
    {
        if (linkId == "terms")
            MmpAnalyticsEventSender.TrackTermsOfUseClick();
        else if (linkId == "privacy")
            MmpAnalyticsEventSender.TrackPrivacyPolicyClick();
    }
}
