namespace Tamsel.Engine.Tweens;

/// <summary>Each family of eases is one "in" shape; "out" mirrors it and "in-out" joins the two.</summary>
public static class Easing
{
    public const float DefaultOvershoot = 1.70158f;

    private const int FormsPerFamily = 3;
    private const float InOutOvershootFactor = 1.525f;
    private const float ElasticPeriod = 0.3f;

    /// <summary>How far a movement has come at <paramref name="t"/>; exactly 0 and 1 at the ends.</summary>
    public static float Apply(this Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        if (t is <= 0 or >= 1 || ease == Ease.Linear)
            return Numbers.Clamp01(t);

        var form = (ease - Ease.InSine) % FormsPerFamily;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t, overshoot),
            1 => 1 - In(family, 1 - t, overshoot),
            _ when t < 0.5f => In(family, 2 * t, overshoot * InOutOvershootFactor) / 2,
            _ => 1 - In(family, 2 - 2 * t, overshoot * InOutOvershootFactor) / 2,
        };
    }

    private static float In(Ease family, float t, float overshoot) =>
        family switch
        {
            Ease.InSine => 1 - float.CosPi(t / 2),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InQuint => t * t * t * t * t,
            Ease.InExpo => float.Exp2(10 * (t - 1)),
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.InElastic => float.Exp2(10 * (t - 1)) * float.CosPi(2 * (t - 1) / ElasticPeriod),
            Ease.InBack => t * t * ((overshoot + 1) * t - overshoot),
            _ => 1 - Bounce(1 - t),
        };

    // A fall and three ever lower hops, all under the same gravity.
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (top, height) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return (x - top) * (x - top) + 1 - height;
    }
}
