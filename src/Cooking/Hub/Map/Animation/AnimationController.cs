namespace Tamsel.Cooking.Hub;

/// <summary>Plays one restaurant's animations with their sounds.</summary>
public static class AnimationController
{
    public static void PlayIdleAnimations(PackItemView view)
    {
        if (view.Item is not { } item)
            return;

        foreach (var character in view.CharactersAnimation)
            KeepLooping(character, item.CharacterAnimationSet.Idle);
        KeepLooping(view.RestaurantAnimation, item.RestaurantAnimationSet.Idle);
        AudioController.RestaurantIdleAudioRequested(view);
    }

    /// <summary>Each character takes its turn, and then the building; each goes back to its idle loop.</summary>
    public static async Task PlayAsyncCycleAnimation(PackItemView view, CancellationToken token)
    {
        if (view.Item is not { } item)
            return;

        foreach (var character in view.CharactersAnimation)
        {
            await character.PlayAsync(item.CharacterAnimationSet.Idle2, token);
            KeepLooping(character, item.CharacterAnimationSet.Idle);
        }

        AudioController.RestaurantActionAudioRequested(view);
        await view.RestaurantAnimation.PlayAsync(item.RestaurantAnimationSet.Action, token);
        PlayIdleAnimations(view);
    }

    private static void KeepLooping(Rig rig, string animation)
    {
        if (rig.Current()?.Name != animation)
            rig.Loop(animation);
    }
}
