namespace Tamsel.Engine.Device;

/// <summary>A kind of notification, as the system's settings list it.</summary>
/// <param name="Importance">0 is never shown, 2 is low, 3 usual and 4 high.</param>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance = 3);
