using Tamsel.Cooking.Data;
using Tamsel.Cooking.Reporting;

namespace Tamsel.Cooking.Onboarding.Pages;

/// <summary>A page of the onboarding. It reports its opening and its closing, and knows nothing of the others.</summary>
public class OnboardingPage : Component
{
    private const float LeaveDelay = 0.1f;

    [Authored]
    private State _pageStateName;

    private bool _isDone;

    /// <summary>Raised once, when the page is done.</summary>
    public event Action? OnToNext;

    public void GoToNextPage() => Leave(hasChosen: true);

    public void SkipPage() => Leave(hasChosen: false);

    protected override void OnStart()
    {
        ControllerProgressData.GetInstance().State = _pageStateName;
        CloudEventSender.SendGeneralEvent(CloudAnalyticsConstants.OpenScene);
        MmpAnalyticsEventSender.SendGeneralEvent(MmpEventConstants.s_openScene);
    }

    /// <summary>
    /// In a window, makes ahead what the page's start would make, while the page waits to be shown, so that its start
    /// does not hold the frame still; its texts are laid out after this. Nothing by default.
    /// </summary>
    public virtual void MakeAhead() { }

    /// <summary>Runs before the page's closing is reported, unless the page is skipped.</summary>
    protected virtual void ReportChoice() { }

    private void Leave(bool hasChosen)
    {
        if (_isDone)
            return;

        _isDone = true;
        if (hasChosen)
            ReportChoice();
        CloudEventSender.SendGeneralEvent(CloudAnalyticsConstants.CloseScene);
        MmpAnalyticsEventSender.SendGeneralEvent(MmpEventConstants.s_closeScene);
        GoToNextAsync().Forget();
    }

    private async Task GoToNextAsync()
    {
        await Wait.Seconds(LeaveDelay, DestroyToken);
        OnToNext?.Invoke();
    }
}
