namespace Tamsel.Engine.Device;

/// <summary>The device's local notifications. One is shown only if its channel has been registered.</summary>
public interface INotifications
{
    /// <summary>Puts the system's question, where it has one. Ends when there is an answer, whichever.</summary>
    Task RequestPermission();

    void RegisterChannel(NotificationChannel channel);

    void Schedule(Notification notification);

    /// <summary>Takes back all that the app has scheduled or has on show.</summary>
    void CancelAll();
}
