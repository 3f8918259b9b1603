/*
 * Tells which mouth shape a singer's letters call for at a given moment. ShapeAt tries each start
 * point of each layer, ShapeIn finds the letter sung at that distance from the start, and ShapeOf
 * turns it into a shape.
 */
using LipSync;
using Tamsel.Cooking.Services;
using Tamsel.Workbench.Sounds;

namespace Tamsel.Workbench.Lips;

/// <summary>The letters that one singer of a recipe sings, and when.</summary>
public sealed class Lyrics(IEnumerable<Layer> layers)
{
    /// <summary>The eye accepts a mouth that is early far better than one that is late.</summary>
    private const double Lead = 0.025;

    public MouthShape ShapeAt(float time) =>
        layers
            .SelectMany(layer => Contour.Parse(layer.At).Points.Select(at => ShapeIn(layer, time + Lead - at)))
            .FirstOrDefault(shape => shape != MouthShape.X);

    private static MouthShape ShapeIn(Layer layer, double time)
    {
        var mouths = Mouth.Spell(layer.Text);
        // Time becomes beats. With a Length of 2 and mouths of 1 and 3 beats, time 1 is beat 2;
        // the first mouth leaves 1, the second -2, so the second letter answers.
        var beat = time / layer.Length * mouths.Sum(mouth => mouth.Beats);
        for (var i = 0; beat >= 0 && i < mouths.Length; i++)
        {
            beat -= mouths[i].Beats;
            // The index serves both lists, so Spell has to give one mouth per character of Text.
            if (beat < 0)
                return ShapeOf(layer.Text[i]);
        }
        return MouthShape.X;
    }

    private static MouthShape ShapeOf(char letter) =>
        char.ToLowerInvariant(letter) switch
        {
            'm' or 'b' => MouthShape.A,
            'i' or 'y' or 's' or 'd' or 'n' or 'g' => MouthShape.B,
            'e' or 'h' => MouthShape.C,
            'a' => MouthShape.D,
            'o' => MouthShape.E,
            'u' or 'w' => MouthShape.F,
            'r' => MouthShape.G,
            'l' => MouthShape.H,
            _ => MouthShape.X,
        };
}
