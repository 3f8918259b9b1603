namespace Tamsel.Toolkit.Alerts;

/// <summary>Without a handler the button only closes its alert.</summary>
public sealed record AlertButton(string Title, Action? Handler);
