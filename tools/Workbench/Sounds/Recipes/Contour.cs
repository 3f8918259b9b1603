/*
 * Holds a curve as evenly spaced points, read from numbers or note names, and interpolates between
 * them. Parse keeps the values as written, with notes turned into hertz, while ParseOctaves stores
 * logarithms, so whoever reads such a curve must raise 2 to the result.
 */
using System.Globalization;

namespace Tamsel.Workbench.Sounds;

/// <summary>Values spread evenly over a layer's length, as "300 900 400" or "C4 G4".</summary>
public sealed class Contour
{
    private readonly double[] _points;

    private Contour(double[] points) => _points = points;

    public IReadOnlyList<double> Points => _points;

    public static Contour Parse(string text)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return words.Length > 0 ? new([.. words.Select(ParsePoint)]) : throw new SoundException("a curve is empty");
    }

    /// <summary>A curve of base-two logarithms, so that a sweep spends as long in each octave.</summary>
    public static Contour ParseOctaves(string text)
    {
        var hertz = Parse(text)._points;
        // The logarithm needs values above 0, so zero and negative pitches are refused before it
        // is taken.
        return hertz.All(point => point is > 0 and <= Dsp.HighestHertz)
            ? new([.. hertz.Select(Math.Log2)])
            : throw new SoundException($"pitch '{text}' must lie above 0 and up to {Dsp.HighestHertz} Hz");
    }

    /// <summary>
    /// For "300 900 400", a progress of 0.75 is position 1.5, halfway from 900 to 400, so 650. At
    /// the end, Min keeps the neighbour inside the array, and a single point gives a constant.
    /// </summary>
    public double At(double progress)
    {
        var position = Math.Clamp(progress, 0, 1) * (_points.Length - 1);
        var index = (int)position;
        return double.Lerp(_points[index], _points[Math.Min(index + 1, _points.Length - 1)], position - index);
    }

    /// <summary>
    /// Infinity and NaN parse as numbers, so they are passed on to Keys.Parse, which rejects them.
    /// </summary>
    private static double ParsePoint(string word) =>
        double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
        && double.IsFinite(number)
            ? number
            : Keys.Hertz(Keys.Parse(word));
}
