using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Hub;

/// <summary>Wakes restaurants as they come into view, and lets those in view take turns at their action.</summary>
public sealed class AnimationQueueController : Component
{
    private const float StartDelay = 0.5f;
    private const float PauseSeconds = 1;

    [Authored]
    private NewRestaurantManager _newRestaurantManager = null!;

    private readonly Queue<PackItemView> _turns = [];
    private VisibilityManager? _visibility;

    /// <summary>Answers the visibility, which it keeps up to date from half a second on.</summary>
    public VisibilityManager InitializeAnimationQueue(MainSceneView map, MainSceneData data)
    {
        var visibility = new VisibilityManager(map, data.RestaurantsMinVisibility);
        visibility.OnVisibleRestaurantsChanged += HandleVisibilityChanged;
        RunAsync(visibility, DestroyToken).Forget();
        return visibility;
    }

    // Not only while it is dragged: the arrows and the showcase move the camera as well.
    protected override void OnUpdate() => _visibility?.UpdateVisibility();

    private void HandleVisibilityChanged(IReadOnlyList<PackItemView> visible)
    {
        foreach (var view in visible.Except(_turns))
            AnimationController.PlayIdleAnimations(view);

        _turns.Clear();
        foreach (var view in visible)
            _turns.Enqueue(view);
    }

    private async Task RunAsync(VisibilityManager visibility, CancellationToken token)
    {
        await Wait.Seconds(StartDelay, token);
        _visibility = visibility;
        while (true)
        {
            await Wait.Seconds(PauseSeconds, token);
            if (NextTurn() is { } view)
                await AnimationController.PlayAsyncCycleAnimation(view, token);
        }
    }

    private PackItemView? NextTurn()
    {
        for (var left = _turns.Count; left > 0; left--)
        {
            var view = _turns.Dequeue();
            _turns.Enqueue(view);
            if (!_newRestaurantManager.IsWrapped(view.PackType))
                return view;
        }
        return null;
    }
}
