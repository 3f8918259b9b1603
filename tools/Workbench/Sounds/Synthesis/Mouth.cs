namespace Tamsel.Workbench.Sounds;

/// <summary>A position of the mouth: its three resonances in a grown man, and what sounds through it.</summary>
/// <param name="First">Rises as the jaw opens.</param>
/// <param name="Second">Rises as the tongue comes forward.</param>
/// <param name="Third">Falls for an "r".</param>
/// <param name="Voicing">How much the throat sounds, from 0 to 1.</param>
/// <param name="Air">How much breath sounds, from 0 to 1.</param>
/// <param name="Hiss">How much air hisses at the teeth, from 0 to 1.</param>
/// <param name="Beats">How long it is held, against a vowel's 1.</param>
public readonly record struct Mouth(
    double First,
    double Second,
    double Third,
    double Voicing = 1,
    double Air = 0,
    double Hiss = 0,
    double Beats = 1
)
{
    private const double Brief = 0.4;

    /// <summary>The positions that spell <paramref name="text"/>. A space or a hyphen is a short rest.</summary>
    public static Mouth[] Spell(string text)
    {
        var mouths = new Mouth[text.Length];
        var next = Of('a', default);
        for (var i = text.Length - 1; i >= 0; i--)
            next = mouths[i] = Of(char.ToLowerInvariant(text[i]), next);
        return mouths.Length > 0 ? mouths : throw new SoundException("a voice needs a text to sing");
    }

    public Mouth Towards(Mouth target, double amount) =>
        new(
            double.Lerp(First, target.First, amount),
            double.Lerp(Second, target.Second, amount),
            double.Lerp(Third, target.Third, amount),
            double.Lerp(Voicing, target.Voicing, amount),
            double.Lerp(Air, target.Air, amount),
            double.Lerp(Hiss, target.Hiss, amount)
        );

    private static Mouth Of(char letter, Mouth next) =>
        letter switch
        {
            'a' => new(760, 1220, 2600),
            'e' => new(500, 1850, 2550),
            'i' => new(290, 2300, 3000),
            'o' => new(500, 840, 2500),
            'u' => new(310, 760, 2300),
            'm' => new(210, 1000, 2200, Voicing: 0.45, Beats: 0.6),
            'n' => new(220, 1500, 2500, Voicing: 0.45, Beats: Brief),
            'l' => new(330, 1150, 2800, Voicing: 0.6, Beats: Brief),
            'r' => new(340, 1100, 1500, Voicing: 0.6, Beats: Brief),
            'w' => new(280, 620, 2200, Voicing: 0.6, Beats: Brief),
            'y' => new(260, 2250, 3000, Voicing: 0.7, Beats: Brief),
            'b' => new(180, 800, 2200, Voicing: 0.08, Beats: Brief),
            'd' => new(180, 1700, 2600, Voicing: 0.08, Beats: Brief),
            'g' => new(180, 1950, 2200, Voicing: 0.08, Beats: Brief),
            's' => new(300, 1600, 2600, Voicing: 0, Hiss: 0.6, Beats: 0.6),
            'h' => next with { Voicing = 0, Air = 1, Beats = Brief },
            ' ' or '-' => next with { Voicing = 0, Air = 0, Hiss = 0, Beats = Brief },
            _ => throw new SoundException($"a voice cannot sing '{letter}'; it knows a e i o u, m n l r w y b d g s h"),
        };
}
