namespace Tamsel.Workbench.Sounds;

/// <summary>The timbre of a character.</summary>
public sealed class Voice
{
    /// <summary>Hertz: 130 is a bear, 300 a child, 450 a mouse.</summary>
    public double Pitch { get; set; } = 300;

    /// <summary>The length of the throat: 1 is a grown man, 0.78 a child, 0.65 a mouse.</summary>
    public double Size { get; set; } = 0.78;

    /// <summary>Air in the voice, from 0 to 1.</summary>
    public double Breath { get; set; } = 0.15;

    /// <summary>Roughness, from 0 to 1.</summary>
    public double Growl { get; set; }

    /// <summary>The eSpeak voice that speaks words: a language and a variant.</summary>
    public string Speaker { get; set; } = "en-us+f4";
}
