namespace Tamsel.Workbench.Sounds;

/// <summary>One ingredient of a sound. The properties that take a <see cref="Contour"/> are text.</summary>
public sealed class Layer
{
    public SoundSource Play { get; set; }

    /// <summary>The seconds at which it starts: "0 0.2 0.4" plays it three times.</summary>
    public string At { get; set; } = "0";

    /// <summary>Semitones by which each repeat is higher than the last.</summary>
    public double Step { get; set; }

    /// <summary>Seconds. In a loop, a layer without a length runs all the way round.</summary>
    public double Length { get; set; }

    /// <summary>A curve in hertz or note names; for noise, grains and bubbles, the middle of the band.</summary>
    public string Pitch { get; set; } = "440";

    /// <summary>A curve of volume from 0 to 1. Without it, a layer dies away as its source would.</summary>
    public string Level { get; set; } = "";

    /// <summary>Decibels against the other layers, which all start out equally loud.</summary>
    public double Gain { get; set; }

    /// <summary>Octaves covered by noise, grains or bubbles.</summary>
    public double Width { get; set; } = 1.5;

    /// <summary>A curve of grains or bubbles a second.</summary>
    public string Rate { get; set; } = "40";

    /// <summary>How often a second the vibrato and the tremolo swing.</summary>
    public double Wobble { get; set; } = 6;

    /// <summary>The swing of the pitch, in semitones.</summary>
    public double Vibrato { get; set; }

    /// <summary>The swing of the volume, from 0 to 1.</summary>
    public double Tremolo { get; set; }

    /// <summary>Hertz above which the layer is muffled; zero leaves it bright.</summary>
    public double Lowpass { get; set; }

    /// <summary>The notes to play, the syllables to sing or the words to speak.</summary>
    public string Text { get; set; } = "";

    public Instrument Instrument { get; set; } = Instrument.Marimba;

    /// <summary>A curve of semitones from the voice's own pitch.</summary>
    public string Tune { get; set; } = "0";

    public Voice? Voice { get; set; }
}
