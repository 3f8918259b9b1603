namespace Tamsel.Engine.Tweens;

/// <summary>Tweens of colour and opacity.</summary>
public static class LookTweens
{
    public static Tween<float> Fade(this IFaded target, float to, float seconds) =>
        Tween.Of(target, () => target.Alpha, alpha => target.Alpha = alpha, to, seconds);

    /// <summary>Changes all four channels.</summary>
    public static Tween<Color> Tint(this ITinted target, Color to, float seconds) =>
        Tween.Of(target, () => target.Color, color => target.Color = color, to, seconds);

    /// <summary>Changes the colours at both ends of a line together.</summary>
    public static Tween<Color> TintEnds(this LineRenderer line, Color to, float seconds) =>
        Tween.Of(line, () => line.StartColor, color => (line.StartColor, line.EndColor) = (color, color), to, seconds);
}
