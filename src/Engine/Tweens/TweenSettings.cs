namespace Tamsel.Engine.Tweens;

/// <summary>The words that follow a tween in the statement that makes it. Callbacks add up; none replaces another.</summary>
public static class TweenSettings
{
    extension<T>(T tween)
        where T : Tween
    {
        /// <summary>The default is <see cref="Ease.OutQuad"/>; for sequences and jumps it is linear.</summary>
        public T Eased(Ease ease, float overshoot = Easing.DefaultOvershoot)
        {
            (tween.Ease, tween.Overshoot, tween.Curve) = (ease, overshoot, null);
            return tween;
        }

        /// <summary>Follows a curve from time 0 to 1, whose value 1 is the goal.</summary>
        public T Eased(Curve curve)
        {
            tween.Curve = curve;
            return tween;
        }

        /// <summary>Waits before the first pass.</summary>
        public T Delayed(float seconds)
        {
            tween.Delay = MathF.Max(seconds, 0);
            return tween;
        }

        /// <summary>Plays several times, each from the start.</summary>
        public T Looped(int passes = Tween.Forever)
        {
            (tween.Passes, tween.GoesBackAndForth) = (passes, false);
            return tween;
        }

        /// <summary>Plays back and forth: two passes go there and back.</summary>
        public T Yoyo(int passes = Tween.Forever)
        {
            (tween.Passes, tween.GoesBackAndForth) = (passes, true);
            return tween;
        }

        /// <summary>Ignores <see cref="Time.Scale"/>.</summary>
        public T Unscaled()
        {
            tween.IgnoresTimeScale = true;
            return tween;
        }

        /// <summary>Sets the target by which the tween is killed, and with which it dies.</summary>
        public T For(object? target)
        {
            tween.Link ??= tween.Target as Mortal;
            tween.Target = TweenRunner.KeyOf(target);
            return tween;
        }

        /// <summary>Kills the tween when the token is cancelled; for a tween that nobody awaits.</summary>
        public T KilledBy(CancellationToken token)
        {
            tween.KillOn(token);
            return tween;
        }

        /// <summary>Once, after the delay and before the start value is taken.</summary>
        public T OnStart(Action? action)
        {
            tween.Started += action;
            return tween;
        }

        /// <summary>In every frame in which it plays, after the value is set.</summary>
        public T OnUpdate(Action? action)
        {
            tween.Updated += action;
            return tween;
        }

        public T OnComplete(Action? action)
        {
            tween.Completed += action;
            return tween;
        }

        /// <summary>Once, however the tween ends: completed, killed or dropped.</summary>
        public T OnKill(Action? action)
        {
            tween.Ended += action;
            return tween;
        }
    }

    /// <summary>Starts from the same value on both axes: <c>node.Scale(1, 0.3f).From(0)</c>.</summary>
    public static Tween<Vector2> From(this Tween<Vector2> tween, float start) => tween.From(new Vector2(start));
}
