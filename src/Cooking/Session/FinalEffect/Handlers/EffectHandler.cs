namespace Tamsel.Cooking.Session;

/// <summary>One part of the ending of a dish. What it lacks is left out, and never waited for.</summary>
public abstract class EffectHandler : Component
{
    /// <summary>Takes on the look from before it has played.</summary>
    public abstract void Initialize();

    /// <summary>The token stops it where it is.</summary>
    public abstract Task PlayAsync(FinalEffectSettings settings, CancellationToken token);

    protected static Task GrowAsync(
        Component? part,
        Vector2 scale,
        float seconds,
        Ease ease,
        CancellationToken token
    ) => part?.Node.Scale(scale, seconds).From(Vector2.Zero).Eased(ease).Until(token) ?? Task.CompletedTask;

    protected static Task GrowStarAsync(SpriteRenderer star, FinalEffectSettings settings, CancellationToken token) =>
        GrowAsync(star, settings.StarTargetScale, settings.StarScaleDuration, settings.StarScaleEase, token);

    protected static void Shrink(params IEnumerable<Component?> parts)
    {
        foreach (var part in parts)
            part?.Node.LocalScale = Vector2.Zero;
    }
}
