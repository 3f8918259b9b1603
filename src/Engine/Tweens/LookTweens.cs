namespace Tamsel.Engine.Tweens;

/// <summary>Tweens of colour and opacity.</summary>
public static class LookTweens
{
    public static Tween<float> Fade(this IFaded target, float to, float seconds) =>
        Tween.Of(target, () => target.Alpha, alpha => target.Alpha = alpha, to, seconds);

    /// <summary>Changes all four channels.</summary>
    public static Tween<Color> Tint(this ITinted target, Color to, float seconds) =>
        Tween.Of(target, () => target.Color, color => target.Color = color, to, seconds);
}
