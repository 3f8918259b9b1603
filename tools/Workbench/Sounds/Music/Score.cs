namespace Tamsel.Workbench.Sounds;

/// <summary>A <c>NAME.score.yaml</c> file: a tune that becomes the stereo loop <c>NAME.ogg</c>.</summary>
public sealed class Score
{
    /// <summary>Beats a minute.</summary>
    public double Tempo { get; set; } = 110;

    /// <summary>Beats a bar.</summary>
    public int Beats { get; set; } = 4;

    /// <summary>How late the second half of a beat comes: 0 is straight, 1 is triplets.</summary>
    public double Swing { get; set; }

    /// <summary>The harmony, as "C | Am | Dm7 G7". Its bars are the length of the tune.</summary>
    public string Chords { get; set; } = "";

    public List<Track> Tracks { get; set; } = [];
}
