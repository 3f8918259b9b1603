/*
 * Names the percussion sounds that a drum track may use, each with the key that goes into the MIDI
 * file; Performer matches words to these names, ignoring case.
 */
namespace Tamsel.Workbench.Sounds;

/// <summary>Percussion, by its General MIDI key.</summary>
public enum Drum
{
    Kick = 36,
    Rim = 37,
    Snare = 38,
    Clap = 39,
    Hat = 42,
    Pedal = 44,
    Tom = 45,
    Crash = 49,
    Ride = 51,
    Tambourine = 54,
    Cowbell = 56,
    Bongo = 60,
    LowBongo = 61,
    Conga = 63,
    LowConga = 64,
    Maracas = 70,
    Guiro = 73,
    Claves = 75,
    Block = 76,
    LowBlock = 77,
    Cuica = 78,
    Triangle = 81,
    Shaker = 82,
    Sleigh = 83,
    Castanets = 85,
}
