namespace Tamsel.Workbench.Sounds;

/// <summary>What one instrument plays in a score.</summary>
public sealed class Track
{
    public Instrument Instrument { get; set; }

    /// <summary>Bars in <see cref="Notation"/>, repeated from <see cref="From"/> to <see cref="To"/>.</summary>
    public string Notes { get; set; } = "";

    /// <summary>The first bar, counted from 1.</summary>
    public int From { get; set; } = 1;

    /// <summary>The last bar; zero plays to the end.</summary>
    public int To { get; set; }

    /// <summary>The octave in which chords and their degrees lie.</summary>
    public int Octave { get; set; } = 4;

    /// <summary>The share of its time for which a note is held.</summary>
    public double Hold { get; set; } = 0.9;

    /// <summary>Decibels against the other tracks, which all start out equally loud.</summary>
    public double Gain { get; set; }

    /// <summary>From -1 at the left to 1 at the right.</summary>
    public double Pan { get; set; }
}
