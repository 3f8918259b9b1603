/*
 * Turns reminders on at the first press, waits briefly, and then leaves as any page does.
 */
using Tamsel.Toolkit.Reminders;

namespace Tamsel.Cooking.Onboarding.Pages;

/// <summary>Offers reminders. It moves on without waiting for the answer to the system's own question.</summary>
public sealed class OnboardingNotificationsPage : OnboardingPage
{
    private const float QuestionSeconds = 0.3f;

    private NotificationDispatcher? _notificationDispatcher;

    public void OnAllowNotificationsClick() => AllowNotificationsAsync().Forget();

    private async Task AllowNotificationsAsync()
    {
        // A second press during the wait finds the dispatcher and leaves at once; the first
        // press's later GoToNextPage then does nothing, as the page is already leaving.
        if (_notificationDispatcher is null)
        {
            _notificationDispatcher = new NotificationDispatcher();
            _notificationDispatcher.EnableNotification();
            NotificationController.Existing?.RegisterForNotif();
            await Wait.Seconds(QuestionSeconds, DestroyToken);
        }
        GoToNextPage();
    }
}
