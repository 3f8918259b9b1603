namespace Tamsel.Workbench.Sounds;

/// <summary>A MIDI key, struck and held. Times are in seconds.</summary>
public readonly record struct Note(int Key, double Start, double Length, int Velocity);
