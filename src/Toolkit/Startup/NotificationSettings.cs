namespace Tamsel.Toolkit.Startup;

/// <summary>A reminder's delay, in its four parts.</summary>
public sealed record NotificationSettings(int days, int hours, int minuts, int seconds);
