namespace Tamsel.Toolkit.Languages;

/// <summary>Where a debug console's language command would hang; it does nothing.</summary>
public sealed class ConsoleChangeLanguage : Component;
