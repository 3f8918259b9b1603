namespace Tamsel.Engine.Device;

/// <param name="Title">Empty for none.</param>
/// <param name="RepeatInterval">Null if it is shown once.</param>
public sealed record Notification(
    string ChannelId,
    string Title,
    string Text,
    DateTimeOffset FireTime,
    TimeSpan? RepeatInterval = null
)
{
    public string SmallIcon { get; init; } = "";
    public string LargeIcon { get; init; } = "";
}
