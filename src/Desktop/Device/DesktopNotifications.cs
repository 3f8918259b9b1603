namespace Tamsel.Desktop.Device;

/// <summary>
/// Keeps the schedule in the data folder, and shows what falls due while the game still runs, minimised. Nothing is
/// installed in the system, so a game that has been closed reminds nobody.
/// </summary>
/// <param name="show">Called on a pool thread.</param>
internal sealed class DesktopNotifications(Action<Notification> show) : INotifications, IDisposable
{
    public const string ScheduleFile = "notifications.json";

    private static readonly TimeSpan LongestTimer = TimeSpan.FromDays(49);

    private readonly HashSet<string> _channels = [];
    private readonly List<Notification> _scheduled = [];
    private readonly List<Timer> _timers = [];

    // A computer asks no question.
    public Task RequestPermission() => Task.CompletedTask;

    public void RegisterChannel(NotificationChannel channel) => _channels.Add(channel.Id);

    public void Schedule(Notification notification)
    {
        _scheduled.Add(notification);
        DataFiles.Write(ScheduleFile, Json.Write(_scheduled));
        if (!_channels.Contains(notification.ChannelId))
            return;

        var delay = Limited(notification.FireTime - App.Current.Clock.Date);
        var period = notification.RepeatInterval is { } interval ? Limited(interval) : Timeout.InfiniteTimeSpan;
        _timers.Add(new Timer(_ => show(notification), null, delay, period));
    }

    public void CancelAll()
    {
        StopTimers();
        _scheduled.Clear();
        DataFiles.Delete(ScheduleFile);
    }

    public void Dispose() => StopTimers();

    private static TimeSpan Limited(TimeSpan span) => new(Math.Clamp(span.Ticks, 0, LongestTimer.Ticks));

    private void StopTimers()
    {
        _timers.ForEach(timer => timer.Dispose());
        _timers.Clear();
    }
}
