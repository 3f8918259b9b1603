using Tamsel.Cooking.Hub.MainScene;
using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Hub;

/// <summary>Wakes restaurants as they come into view, and lets those in view take turns at their action.</summary>
public sealed class AnimationQueueController : Component
{
    private const float StartDelay = 0.5f;

    [Authored]
    private AudioController _audioController = null!;

    [Authored]
    private NewRestaurantManager _newRestaurantManager = null!;

    private readonly Dictionary<PackItemView, AnimationController> _animationControllers = [];
    private VisibleRestaurant? _visibleRestaurant;
    private VisibilityManager? _visibilityManager;
    private AnimationQueue _animationQueue = new();
    private AnimationActionLimiter? _animationActionLimiter;
    private RestaurantVisibilityHandler? _restaurantVisibilityHandler;
    private bool _isVisibilityUpdating;

    public VisibilityManager VisibilityManager =>
        _visibilityManager ?? throw new InvalidOperationException("The animation queue has not been initialised.");

    public Task InitializeAnimationQueue(MainSceneView map, MainSceneData data)
    {
        _visibleRestaurant = new VisibleRestaurant(map, data);
        _visibilityManager = new VisibilityManager(_visibleRestaurant);
        (_animationQueue, _animationActionLimiter) = (
            new AnimationQueue(),
            new AnimationActionLimiter(ScreenUtils.IsTablet())
        );
        foreach (var view in map.PackItems)
        {
            _animationControllers[view] = new AnimationController(
                view.CharactersAnimation,
                view.RestaurantAnimation,
                view,
                _visibilityManager,
                _animationActionLimiter,
                _audioController.RestaurantIdleAudioRequested,
                _audioController.RestaurantActionAudioRequested
            );
        }

        _restaurantVisibilityHandler = new RestaurantVisibilityHandler(_animationQueue, _animationControllers);
        _visibilityManager.OnVisibleRestaurantsChanged += _restaurantVisibilityHandler.HandleVisibilityChanged;
        RunAnimationLoopAsync(_visibilityManager, DestroyToken).Forget();
        UpdateVisibilityFirstAsync(_visibilityManager, DestroyToken).Forget();
        return Task.CompletedTask;
    }

    // Not only while the map is dragged: the arrows, the showcase and the start glide move the camera as well, and a
    // restaurant that they bring into view would otherwise stand still until the next drag.
    protected override void OnUpdate()
    {
        if (_isVisibilityUpdating)
            _visibilityManager?.UpdateVisibility();
    }

    private async Task UpdateVisibilityFirstAsync(VisibilityManager visibility, CancellationToken token)
    {
        await Wait.Seconds(StartDelay, token);
        visibility.UpdateVisibility();
        _isVisibilityUpdating = true;
    }

    private async Task RunAnimationLoopAsync(VisibilityManager visibility, CancellationToken token)
    {
        await Wait.Seconds(StartDelay, token);
        while (true)
        {
            if (!_animationQueue.HasItems)
                _animationQueue.BuildQueue(visibility.GetCurrentVisibleRestaurants());
            else if (_animationQueue.GetNextPack() is { } view && TakesTurn(view, visibility))
                await _animationControllers[view].PlayAsyncCycleAnimation(token);
            await Wait.Frame(token);
        }
    }

    // Only the first restaurant still wrapped sits out. Another one in its box plays hidden: its turn ends on the clock,
    // as every turn does, and not on its rigs, which stand still until the box is opened.
    private bool TakesTurn(PackItemView view, VisibilityManager visibility) =>
        view.IsAlive()
        && visibility.GetCurrentVisibleRestaurants().Contains(view)
        && _animationControllers.ContainsKey(view)
        && view.PackType != _newRestaurantManager.GetNewRestaurantType();
}
