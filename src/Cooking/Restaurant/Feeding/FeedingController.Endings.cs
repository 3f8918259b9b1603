using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

// What becomes of a dish that has been let go. At most one ending runs; a new drag, the visitor's leaving or the
// controller's disabling ends it at once, with its copy back in the pool.
public sealed partial class FeedingController
{
    private const float FlySeconds = 0.2f;
    private const float SwallowSeconds = 0.6f;
    private const float FallSeconds = 0.7f;
    private const float BelowTheScreen = -1000;

    // The share of its action that an animated dish takes to reach the lips.
    private const float TippingShare = 1 / 3f;

    [Authored]
    private SoundEvent? _missSound;

    private TableDish? _endingDish;
    private bool _endingOnCutlery;
    private Routine? _ending;

    /// <param name="onCutlery">An ending on cutlery also forgets the way of serving; the others leave it as it was.</param>
    private void StartEnding(TableDish copy, Func<CancellationToken, Task> ending, bool onCutlery = false)
    {
        (_endingDish, _feedingDish, _endingOnCutlery) = (copy, null, onCutlery);
        var token = _feedingAnimationCts.Token;
        _ending = StartRoutine(async _ =>
        {
            await ending(token);
            if (token.IsCancellationRequested)
                return;
            _ending = null;
            FinishEnding();
        });
    }

    /// <summary>The copy flies into the mouth and is gone; on cutlery, the cutlery fades as the food leaves it.</summary>
    private void PlayFeedingTween(TableDish copy)
    {
        if (_cutleryHandler.IsActive)
        {
            StartEnding(copy, token => PlayCutleryFeedingTween(copy, token), onCutlery: true);
            return;
        }
        StartEnding(copy, token => SwallowAsync(copy.Node, shrinking: null, token));
    }

    private async Task PlayCutleryFeedingTween(TableDish copy, CancellationToken token)
    {
        _cutleryHandler.DetachDish();
        await Task.WhenAll(SwallowAsync(copy.Node, Ease.InSine, token), _cutleryHandler.PlayFeedAnimationAsync(token));
    }

    /// <param name="shrinking">Null leaves the shrinking to the tweens' own ease.</param>
    private Task SwallowAsync(Node food, Ease? shrinking, CancellationToken token)
    {
        food.Move(_currentTarget!.XY, FlySeconds).Eased(Ease.InSine).KilledBy(token);
        var shrink = food.Scale(0, SwallowSeconds);
        return (shrinking is { } ease ? shrink.Eased(ease) : shrink).QuietlyUntil(token);
    }

    /// <summary>An animated dish pours itself beside the mouth, and the visitor drinks a third of the way in.</summary>
    private async Task PlayFeedingSkeletalAnimation(TableDish dish, string name, CancellationToken token)
    {
        if (dish is not TableDishAnimated copy)
        {
            _characterController.Feed(dish, name, _activeFeedingMode);
            return;
        }

        var seconds = copy.GetActionAnimationDuration();
        copy.PlayActionAnimation().Forget();
        var beside = _currentTarget!.XY - new Vector2(copy.Node.UiRect.WorldArea.Width / 3, 0);
        _ = copy.Node.Move(beside, FlySeconds).Eased(Ease.InSine).KilledBy(token);
        if (await Wait.Seconds(seconds * TippingShare, token).WasCancelled())
            return;

        _characterController.Feed(copy, name, _activeFeedingMode);
        await Wait.Seconds(seconds * (1 - TippingShare), token).WasCancelled();
    }

    /// <summary>Let go away from every mouth: the visitors stop looking, and the dish drops out of the view.</summary>
    private void PlayLoosingTween(TableDish copy)
    {
        _characterController.OnDishRelease();
        _missSound.Play(this);
        if (_cutleryHandler.IsActive)
            StartEnding(copy, _cutleryHandler.PlayMissAnimationAsync, onCutlery: true);
        else
            StartEnding(
                copy,
                token => copy.Node.MoveLocalY(BelowTheScreen, FallSeconds).Eased(Ease.InSine).QuietlyUntil(token)
            );
    }

    /// <summary>However an ending stops, its copy goes back exactly once and the table's dish is whole again.</summary>
    private void FinishEnding()
    {
        _ending?.Stop();
        _ending = null;
        if (_endingDish is { } copy)
        {
            copy.SetCanMake(false);
            _dishManager.ReturnDish(copy);
        }
        _endingDish = null;
        _cutleryHandler.Detach();
        if (_endingOnCutlery)
            _activeFeedingMode = FeedingMode.Standard;
        RestoreHiddenTouchDish();
    }
}
