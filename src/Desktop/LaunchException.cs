namespace Tamsel.Desktop;

/// <summary>The game cannot start on this machine. The message is one line, meant for the person at it.</summary>
public sealed class LaunchException(string message) : Exception(message);
