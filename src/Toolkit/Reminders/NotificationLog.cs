namespace Tamsel.Toolkit.Reminders;

/// <summary>What the reminders write to the log.</summary>
internal static class NotificationLog
{
    public static void FaultyFirstInterval() => Log.Warning("not correct entry firstNotificationInterval");

    public static void FaultyRepeatInterval() => Log.Warning("not correct entry repeatNotificationInterval");
}
