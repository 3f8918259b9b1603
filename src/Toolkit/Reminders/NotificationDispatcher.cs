namespace Tamsel.Toolkit.Reminders;

/// <summary>
/// Switches reminders on from a page that asks for them. Its values hold only where start-up made no controller.
/// </summary>
public sealed class NotificationDispatcher
{
    private readonly string _appTitleKey = "app-name";
    private readonly string _firstNotificationInterval = "3.0.0.0";
    private readonly string _repeatNotificationInterval = "7.0.0.0";

    public void EnableNotification() =>
        NotificationController.Create(_appTitleKey, _firstNotificationInterval, _repeatNotificationInterval);
}
