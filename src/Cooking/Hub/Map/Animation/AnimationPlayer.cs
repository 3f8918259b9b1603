namespace Tamsel.Cooking.Hub;

/// <summary>Plays one animation on a skeleton and tells before and after.</summary>
public abstract class AnimationPlayer(Rig? skeletonAnimation)
{
    private readonly Rig? _skeletonAnimation = skeletonAnimation;

    /// <summary>A looped one ends at once; one that already loops is left alone, callbacks and all.</summary>
    public virtual async Task PlayAnimation(string? animation, Action? before, Action? after, bool loop)
    {
        if (_skeletonAnimation is not { Data: not null } skeleton || animation is null)
        {
            Log.Warning($"[AnimationPlayer] The skeleton or the clip is null: {_skeletonAnimation?.Node.Name}");
            return;
        }
        if (loop && skeleton.Current()?.Name == animation)
            return;

        before?.Invoke();
        skeleton.Play(animation, loop);
        if (!loop)
            await Wait.Seconds(skeleton.DurationOf(animation), skeleton.DestroyToken);
        after?.Invoke();
    }

    public void StopAnimation() { }
}

/// <summary>The player of a skeleton of the scene, such as a restaurant's, a character's or a gift box's.</summary>
public sealed class SkeletonAnimationPlayer(Rig? skeletonAnimation) : AnimationPlayer(skeletonAnimation);
