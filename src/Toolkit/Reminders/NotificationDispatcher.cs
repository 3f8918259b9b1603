namespace Tamsel.Toolkit.Reminders;

/// <summary>Switches reminders on from a page that asks for them, in an app whose start-up has not.</summary>
public static class NotificationDispatcher
{
    private const string AppTitleKey = "app-name";
    private const string FirstNotificationInterval = "3.0.0.0";
    private const string RepeatNotificationInterval = "7.0.0.0";

    public static NotificationController EnableNotification() =>
        NotificationController.Create(AppTitleKey, FirstNotificationInterval, RepeatNotificationInterval);
}
