namespace Tamsel.Workbench.Sounds;

/// <summary>One effect: layers that are mixed, then levelled to the loudness of all other effects.</summary>
public sealed class SoundRecipe
{
    public List<Layer> Layers { get; set; } = [];

    /// <summary>Above one, the files are numbered from 1, and differ in pitch and in all that is random.</summary>
    public int Variants { get; set; } = 1;

    /// <summary>Semitones from the written pitch to the lowest and to the highest variant.</summary>
    public double Vary { get; set; } = 1.5;

    /// <summary>The length in seconds of a sound that repeats; zero for one that plays once.</summary>
    public double Loop { get; set; }

    /// <summary>Decibels away from the standard loudness.</summary>
    public double Gain { get; set; }

    /// <summary>Reverberation, from 0 to 1.</summary>
    public double Room { get; set; }
}
