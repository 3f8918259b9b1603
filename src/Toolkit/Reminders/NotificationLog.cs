namespace Tamsel.Toolkit.Reminders;

/// <summary>What the reminders write to the log.</summary>
internal static class NotificationLog
{
    public static void FaultyFirstInterval() => Log.Info("not correct entry firstNotificationInterval");

    public static void FaultyRepeatInterval() => Log.Info("not correct entry repeatNotificationInterval");
}
