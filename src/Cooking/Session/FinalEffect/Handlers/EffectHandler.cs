namespace Tamsel.Cooking.Session;

/// <summary>
/// One part of the ending of a dish. What it lacks is left out, and never waited for. Its tweens are its own, so that
/// killing it stops them and nothing else.
/// </summary>
public abstract class EffectHandler : Component, IEffectHandler
{
    public event Action? OnComplete;

    public abstract void Play();

    public abstract void Initialize();

    public virtual void Kill() => Tween.KillAll(this);

    public void Reset()
    {
        Kill();
        Initialize();
    }

    protected void Complete() => Guard.Raise(OnComplete);

    protected Tween<Vector2>? Grow(Component? part, Vector2 scale, float seconds, Ease ease) =>
        part?.Node.Scale(scale, seconds).From(Vector2.Zero).Eased(ease).For(this);

    protected static void Shrink(params IEnumerable<Component?> parts)
    {
        foreach (var part in parts)
            part?.Node.LocalScale = Vector2.Zero;
    }
}

/// <summary>A part of the ending that plays by the settings that it is given.</summary>
public abstract class TunedEffectHandler : EffectHandler
{
    protected FinalEffectSettings? Settings { get; private set; }

    public void SetSettings(FinalEffectSettings? settings) => Settings = settings;

    protected Tween<Vector2>? GrowStar(SpriteRenderer star, FinalEffectSettings settings) =>
        Grow(star, settings.StarTargetScale, settings.StarScaleDuration, settings.StarScaleEase);
}
