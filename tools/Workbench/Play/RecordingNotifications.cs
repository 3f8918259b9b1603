namespace Tamsel.Workbench.Play;

/// <summary>Keeps what the game schedules, and shows nothing.</summary>
public sealed class RecordingNotifications : INotifications
{
    /// <summary>Ends when the permission question is answered; unless it is replaced, at once.</summary>
    public Task Answer { get; set; } = Task.CompletedTask;

    public int PermissionRequests { get; private set; }
    public HashSet<NotificationChannel> Channels { get; } = [];
    public List<Notification> Scheduled { get; } = [];

    Task INotifications.RequestPermission()
    {
        PermissionRequests++;
        return Answer;
    }

    void INotifications.RegisterChannel(NotificationChannel channel) => Channels.Add(channel);

    void INotifications.Schedule(Notification notification) => Scheduled.Add(notification);

    void INotifications.CancelAll() => Scheduled.Clear();
}
