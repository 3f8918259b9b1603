namespace Tamsel.Engine.Maths;

/// <summary>Colours along 0 to 1. Authored as a list of colours at even distances, or as colours and stops.</summary>
[Shorthand(nameof(Colors))]
public sealed class Gradient
{
    public List<Color> Colors { get; init; } = [Color.White];

    /// <summary>Where each colour lies, rising; even distances if there is not one for each.</summary>
    public List<float> Stops { get; init; } = [];

    public Color Evaluate(float t)
    {
        if (Colors.Count == 0)
            return Color.White;

        for (var i = 1; i < Colors.Count; i++)
        {
            if (t <= StopOf(i))
                return Color.Lerp(Colors[i - 1], Colors[i], Numbers.Progress(StopOf(i - 1), StopOf(i), t));
        }
        return Colors[^1];
    }

    private float StopOf(int index) => Stops.Count == Colors.Count ? Stops[index] : (float)index / (Colors.Count - 1);
}
