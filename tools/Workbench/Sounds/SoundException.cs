namespace Tamsel.Workbench.Sounds;

/// <summary>A fault that the author of a recipe or a score can mend, worded for them.</summary>
public sealed class SoundException(string message) : Exception(message);
