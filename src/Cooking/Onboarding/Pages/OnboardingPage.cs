using Tamsel.Cooking.Data;
using Tamsel.Cooking.Reporting;

namespace Tamsel.Cooking.Onboarding.Pages;

/// <summary>A page of the onboarding. It reports its opening and its closing, and knows nothing of the others.</summary>
public class OnboardingPage : Component
{
    private const float LeaveDelay = 0.1f;

    [Authored]
    private State _pageStateName;

    /// <summary>Raised once, when the page is done.</summary>
    public event Action? OnToNext;

    /// <summary>A second press of a next button, as quick fingers make, leaves no second time.</summary>
    protected bool IsLeaving { get; private set; }

    /// <summary>Pages that ask something report the answer first, and then leave as this does.</summary>
    public virtual void GoToNextPage() => Leave();

    /// <summary>Leaves without an answer.</summary>
    public virtual void SkipPage() => Leave();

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

    private void Leave()
    {
        if (IsLeaving)
            return;

        IsLeaving = true;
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
