namespace Tamsel.Engine.Tweens;

/// <summary>
/// The tweens of one target. Moves, turns and scales belong to the node; fades and tints to the component.
/// </summary>
public static class TweenTargets
{
    extension(Mortal target)
    {
        public bool HasTweens => Tween.AllOf(target).Count > 0;

        public void KillTweens() => Tween.KillAll(target);

        public void CompleteTweens() => Tween.AllOf(target).ForEach(static tween => tween.Complete());
    }
}
