/*
 * Drives the players of one restaurant's characters and building, and asks for its sounds through
 * the two callbacks. PlayIdleAnimations sets the resting state; PlayAsyncCycleAnimation leaves it
 * for one turn and brings each rig back to it. The limiter is handed in, so controllers given the
 * same one share its count of running turns.
 */
namespace Tamsel.Cooking.Hub;

/// <summary>Plays one restaurant's animations with their sounds: its idle loops, and now and then its action.</summary>
public sealed class AnimationController
{
    private const float CycleDelay = 1;

    private readonly PackItemView _packItem;
    private readonly AnimationActionLimiter _animationActionLimiter;
    private readonly VisibilityManager _visibilityManager;
    private readonly List<AnimationPlayer> _characterAnimationPlayers;
    private readonly AnimationPlayer _restaurantAnimationPlayer;
    private readonly Action<PackItemView> _onIdleAudioRequested;
    private readonly Action<PackItemView> _onActionAudioRequested;

    public AnimationController(
        IEnumerable<Rig> characters,
        Rig restaurant,
        PackItemView packItem,
        VisibilityManager visibilityManager,
        AnimationActionLimiter animationActionLimiter,
        Action<PackItemView> onIdleAudioRequested,
        Action<PackItemView> onActionAudioRequested
    )
    {
        _characterAnimationPlayers = [.. characters.Select(rig => new SkeletonAnimationPlayer(rig))];
        _restaurantAnimationPlayer = new SkeletonAnimationPlayer(restaurant);
        (_packItem, _visibilityManager, _animationActionLimiter) = (
            packItem,
            visibilityManager,
            animationActionLimiter
        );
        (_onIdleAudioRequested, _onActionAudioRequested) = (onIdleAudioRequested, onActionAudioRequested);
    }

    public PackItemView PackItem => _packItem;

    private bool IsVisible => _visibilityManager.GetCurrentVisibleRestaurants().Contains(_packItem);

    public void PlayIdleAnimations()
    {
        // A looped play ends at once, so nothing is awaited, and a rig already in its idle loop is
        // not started over.
        foreach (var character in _characterAnimationPlayers)
            character.PlayAnimation(_packItem.CharacterAnimations?.Idle, null, null, loop: true).Forget();
        _restaurantAnimationPlayer.PlayAnimation(_packItem.RestaurantAnimations?.Idle, null, null, loop: true).Forget();
        _onIdleAudioRequested(_packItem);
    }

    /// <summary>Each character takes its turn, and then the building; each goes back to its idle loop.</summary>
    public async Task PlayAsyncCycleAnimation(CancellationToken token)
    {
        // The wait comes before the checks, so a restaurant that has left the view during that
        // second gives up its turn. The token is heeded only here; the plays below end on their
        // clips' lengths or with their rigs.
        await Wait.Seconds(CycleDelay, token);
        if (!IsVisible || !_animationActionLimiter.CanPlayAction())
            return;

        // Nothing is awaited between the check and this step, so no other turn can take the place
        // in between.
        _animationActionLimiter.Increment();
        try
        {
            var (characters, building) = (_packItem.CharacterAnimations, _packItem.RestaurantAnimations);
            foreach (var character in _characterAnimationPlayers)
            {
                // The characters go one by one: with two clips of 2 seconds and an action of 3, a
                // turn lasts 1 + 2 + 2 + 3 = 8 seconds.
                await character.PlayAnimation(characters?.Idle2, null, null, loop: false);
                character.PlayAnimation(characters?.Idle, null, null, loop: true).Forget();
            }

            _onActionAudioRequested(_packItem);
            // Without an action name this returns at once with a warning, and the idle sound is
            // asked for straight after the action's.
            await _restaurantAnimationPlayer.PlayAnimation(building?.Action, null, null, loop: false);
            _onIdleAudioRequested(_packItem);
            _restaurantAnimationPlayer.PlayAnimation(building?.Idle, null, null, loop: true).Forget();
        }
        finally
        {
            // Gives the place back even when a rig is destroyed in mid-turn and its wait throws;
            // otherwise the limit would shrink for good.
            _animationActionLimiter.Decrement();
        }
    }
}
