namespace Tamsel.Workbench.Kitchen;

/// <summary>A dish cannot be cooked any further.</summary>
public sealed class StuckException(string message, Exception? cause = null) : Exception(message, cause);
