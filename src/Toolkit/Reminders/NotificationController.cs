using Tamsel.Toolkit.Languages;

namespace Tamsel.Toolkit.Reminders;

/// <summary>
/// Invites the child back: schedules a first and a repeating reminder whenever the app is paused or quits, and takes
/// them back when it returns.
/// </summary>
public sealed class NotificationController : ComponentSingleton<NotificationController>
{
    public const string NodeName = "[Notification Controller]";

    private const string PermissionKey = "REQUESTED";
    private const string FirstTerm = "instant-message";
    private const string RepeatedTerm = "later-message";

    private static readonly NotificationChannel Channel = new("channel_id", "Default Channel", "Generic notifications");

    private Task? _permissionRequest;

    public TimerStruct FirstNotificationTimer { get; set; } = new(Days: 3);
    public TimerStruct RepeatNotificationTimer { get; set; } = new(Days: 4);

    /// <summary>The term of the reminders' title.</summary>
    public string AppTitleKey { get; set; } = "";

    public bool RegisterOnStart { get; set; }

    private INotifications Notifications => App.Require<INotifications>();

    /// <summary>Makes the app's controller. If there is one already, that is the answer, with the values that it has.</summary>
    /// <param name="firstInterval">As <see cref="TimerStruct.Parse"/> reads it; a faulty one leaves the default.</param>
    public static NotificationController Create(
        string appTitleKey,
        string firstInterval,
        string repeatInterval,
        bool registerOnStart = false
    )
    {
        if (Existing is { } existing)
            return existing;

        var controller = new Node(NodeName).Add<NotificationController>();
        (controller.AppTitleKey, controller.RegisterOnStart) = (appTitleKey, registerOnStart);
        if (TimerStruct.Parse(firstInterval, "not correct entry firstNotificationInterval") is { } first)
            controller.FirstNotificationTimer = first;
        if (TimerStruct.Parse(repeatInterval, "not correct entry repeatNotificationInterval") is { } repeat)
            controller.RepeatNotificationTimer = repeat;
        return controller;
    }

    /// <summary>Asks for permission, unless the question was ever answered, and does not wait for the answer.</summary>
    public void RegisterForNotif()
    {
        if (Prefs.GetInt(PermissionKey) != 1 && _permissionRequest is null)
            (_permissionRequest = RequestPermissionAsync()).Forget();
        Notifications.RegisterChannel(Channel);
    }

    protected override void OnStarted()
    {
        // What the last run left behind: starting is coming back, too.
        Notifications.CancelAll();
        if (RegisterOnStart)
            RegisterForNotif();
    }

    protected override void OnPauseChanged(bool isPaused)
    {
        if (isPaused)
            ScheduleReminders();
        else
            Notifications.CancelAll();
    }

    protected override void OnQuit() => ScheduleReminders();

    private async Task RequestPermissionAsync()
    {
        var answer = Notifications.RequestPermission();
        await Wait.Until(() => answer.IsCompleted, DestroyToken);
        Prefs.SetInt(PermissionKey, 1);
    }

    private void ScheduleReminders()
    {
        var (first, period) = (FirstNotificationTimer.Span, RepeatNotificationTimer.Span);
        Notifications.CancelAll();
        Schedule(FirstTerm, first, null);
        Schedule(RepeatedTerm, first + period, period);
    }

    private void Schedule(string term, TimeSpan delay, TimeSpan? period)
    {
        var title = LocalizationManager.GetTranslation(AppTitleKey);
        var text = LocalizationManager.GetTranslation(term);
        Notifications.Schedule(
            new Notification(Channel.Id, title, text, App.Clock.Date + delay, period)
            {
                SmallIcon = "icon_grey",
                LargeIcon = "icon_large",
            }
        );
    }
}
