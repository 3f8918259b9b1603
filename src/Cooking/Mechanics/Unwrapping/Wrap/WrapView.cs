namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>The arrow that fades in to show the way, and the roll that flies away once it is done.</summary>
public sealed class WrapView
{
    private readonly SpriteRenderer? _arrowRenderer;
    private readonly Node? _rollRoot;
    private readonly Node? _flyOutTarget;

    /// <summary>The roll's own size, as the scene lays it, on each axis, which it has again where it lands.</summary>
    private readonly Vector2 _restScale;

    /// <summary>Where the scene lays the roll, before it is laid nearer.</summary>
    private readonly Vector2 _restPlace;

    /// <summary>How many times its own size the roll lands at.</summary>
    private float _settleScale = 1;

    public WrapView(SpriteRenderer? arrowRenderer, Node? rollRoot, Node? flyOutTarget)
    {
        (_arrowRenderer, _rollRoot, _flyOutTarget) = (arrowRenderer, rollRoot, flyOutTarget);
        _arrowRenderer?.Alpha = 0;
        _restScale = rollRoot?.LocalScale ?? Vector2.One;
        _restPlace = rollRoot?.XY ?? Vector2.Zero;
    }

    /// <summary>
    /// Lays what is to be rolled at so many times its own size, nearer the child, about a point of it that stays where
    /// it is: at once, as the step before showed it at that size.
    /// </summary>
    public void Enlarge(float scale, Vector2 about)
    {
        if (scale == 1 || _rollRoot.IfAlive() is not { } roll)
            return;

        roll.LocalScale = _restScale * scale;
        roll.XY = Scaled(roll.XY, about, scale);
    }

    /// <summary>The arrow lies across what is to be rolled at the size it is rolled at, from the start: it fades in meanwhile.</summary>
    public void EnlargeArrow(float scale, Vector2 about)
    {
        if (scale == 1 || _arrowRenderer.IfAlive()?.Node is not { } arrow)
            return;

        arrow.XY = Scaled(arrow.XY, about, scale);
        arrow.LocalScale *= scale;
    }

    /// <summary>Where a point of what grows so many times about another comes to lie.</summary>
    private static Vector2 Scaled(Vector2 point, Vector2 about, float scale) => about + (point - about) * scale;

    /// <summary>From clear to the alpha.</summary>
    /// <returns>The fade, or null without an arrow.</returns>
    public Tween? FadeArrow(float targetAlpha, float duration)
    {
        if (_arrowRenderer.IfAlive() is not { } arrow)
            return null;

        arrow.Alpha = 0;
        return arrow.Fade(targetAlpha, duration);
    }

    /// <summary>From where it is to clear, once there is nothing more to roll.</summary>
    public void FadeArrowOut(float duration) => _arrowRenderer.IfAlive()?.Fade(0, duration);

    /// <summary>
    /// Where the next step shows the rolled dish larger than the step before left it: its place to fly to is laid where
    /// it comes to lie at so many times its own size about the point it was laid nearer about, and it flies there at
    /// that size, rather than shrinking back and growing again.
    /// </summary>
    public void SettleLarger(float scale, Vector2 about)
    {
        if (scale == 1 || _flyOutTarget.IfAlive() is not { } target)
            return;

        _settleScale = scale;
        target.XY = Scaled(_restPlace, about, scale);
    }

    /// <summary>The roll flies to its place, at the size it settles at: its own, unless it settles larger.</summary>
    /// <returns>The flight, or null without a roll or a place to fly to.</returns>
    public Tween? StartFlyOut(float duration)
    {
        if (_rollRoot.IfAlive() is not { } roll || _flyOutTarget.IfAlive() is not { } target)
            return null;

        var size = _restScale * _settleScale;
        if (roll.LocalScale != size)
            roll.Scale(size, duration).Eased(Ease.InQuad);
        return roll.Move(target.Position, duration).Eased(Ease.InBack);
    }

    public void Cleanup()
    {
        _rollRoot.IfAlive()?.KillTweens();
        if (_arrowRenderer.IfAlive() is { } arrow)
            Tween.KillAll(arrow);
    }
}
