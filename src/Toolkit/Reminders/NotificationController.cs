using Tamsel.Toolkit.Languages;

namespace Tamsel.Toolkit.Reminders;

/// <summary>
/// Invites the child back: schedules a first and a repeating reminder whenever the app is paused or quits, and takes
/// them back when it returns.
/// </summary>
public sealed class NotificationController : ComponentSingleton<NotificationController>
{
    public const string NodeName = "[Notification Controller]";

    private const string s_KeyToPermission = "REQUESTED";
    private const string English = "english";

    private static readonly NotificationChannel Channel = new("channel_id", "Default Channel", "Generic notifications");

    private readonly Dictionary<string, Dictionary<string, string>> textsByLanguage =
        NotificationLocalizedTexts.ByLanguage();

    private Task? _permissionRequest;

    public TimerStruct firstNotificationTimer { get; set; } = new(days: 3);
    public TimerStruct repeatNotificationTimer { get; set; } = new(days: 4);

    /// <summary>The term of the reminders' title.</summary>
    public string appTitleKey { get; set; } = "";

    public bool RegisterOnStart { get; set; }

    /// <summary>As <see cref="Settings"/> was given them; the reminders take their texts from the table.</summary>
    public (string First, string Repeated) Messages { get; private set; } = ("", "");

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
        (controller.appTitleKey, controller.RegisterOnStart) = (appTitleKey, registerOnStart);
        if (TimerStruct.Parse(firstInterval, NotificationLog.FaultyFirstInterval) is { } first)
            controller.firstNotificationTimer = first;
        if (TimerStruct.Parse(repeatInterval, NotificationLog.FaultyRepeatInterval) is { } repeat)
            controller.repeatNotificationTimer = repeat;
        return controller;
    }

    /// <summary>Asks for permission, unless the question was ever answered, and does not wait for the answer.</summary>
    public void RegisterForNotif()
    {
        if (Prefs.GetInt(s_KeyToPermission) != 1 && _permissionRequest is null)
            (_permissionRequest = RequestPermissionAsync()).Forget();
        Notifications.RegisterChannel(Channel);
    }

    /// <summary>Replaces both delays. The two messages are kept, and the reminders still read the table.</summary>
    public void Settings(TimerStruct firstNot, TimerStruct repNot, string firstMessage, string repeatedMessage) =>
        (firstNotificationTimer, repeatNotificationTimer, Messages) = (
            firstNot,
            repNot,
            (firstMessage, repeatedMessage)
        );

    /// <summary>A reminder's text in a language known by its key, or by the current language's if it is empty.</summary>
    /// <returns>Empty where the language has no text of its own; English for a language that the table lacks.</returns>
    public string GetLocalizedText(string nameOfText, string language)
    {
        if (language.Length == 0)
            language = LocalizationManager.Language.Key;
        var table = textsByLanguage.GetValueOrDefault(language.ToLowerInvariant()) ?? textsByLanguage[English];
        if (!table.ContainsKey(nameOfText))
            table = textsByLanguage[English];
        return table.GetValueOrDefault(nameOfText, "");
    }

    /// <summary>Sends one reminder, <paramref name="firstFireTime"/> from now, on the app's channel.</summary>
    public void ScheduleAndroidNotification(
        TimerStruct firstFireTime,
        TimerStruct repeatFireTime,
        string message,
        bool canRepeat
    ) =>
        Notifications.Schedule(
            new Notification(
                Channel.Id,
                LocalizationManager.GetTranslation(appTitleKey),
                message,
                App.Clock.Date + firstFireTime.Span,
                canRepeat ? repeatFireTime.Span : null
            )
            {
                SmallIcon = "icon_grey",
                LargeIcon = "icon_large",
            }
        );

    /// <summary>The other store's way of sending one; this build sends through the channel alone.</summary>
    public void ScheduleIOSNotification(TimerStruct firstFireTime, TimerStruct repeatFireTime, string message) { }

    /// <summary>The other store's question; this build asks through the channel alone.</summary>
    public Task RequestAuthorization() => Wait.Frame(DestroyToken);

    protected override void OnStarted()
    {
        // What the last run left behind: starting is coming back, too.
        Notifications.CancelAll();
        if (RegisterOnStart)
            RegisterForNotif();
    }

    protected override void OnPauseChanged(bool isPause)
    {
        if (isPause)
            ScheduleReminders();
        else
            Notifications.CancelAll();
    }

    protected override void OnQuit() => ScheduleReminders();

    private async Task RequestPermissionAsync()
    {
        var answer = Notifications.RequestPermission();
        await Wait.Until(() => answer.IsCompleted, DestroyToken);
        Prefs.SetInt(s_KeyToPermission, 1);
        await Wait.Frame(DestroyToken);
    }

    private void ScheduleReminders()
    {
        var instant = TextOrEnglish(NotificationLocalizedTexts.InstantMessage);
        var later = TextOrEnglish(NotificationLocalizedTexts.LaterMessage);
        Notifications.CancelAll();
        ScheduleAndroidNotification(firstNotificationTimer, repeatNotificationTimer, instant, canRepeat: false);
        ScheduleAndroidNotification(
            firstNotificationTimer + repeatNotificationTimer,
            repeatNotificationTimer,
            later,
            canRepeat: true
        );
    }

    private string TextOrEnglish(string nameOfText) =>
        GetLocalizedText(nameOfText, "") is { Length: > 0 } text ? text : GetLocalizedText(nameOfText, English);
}
