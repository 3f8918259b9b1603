namespace Tamsel.Cooking.Restaurant;

// What becomes of a dish that has been let go.
public sealed partial class FeedingController
{
    private const float FlySeconds = 0.2f;
    private const float SwallowSeconds = 0.6f;
    private const float FallSeconds = 0.7f;
    private const float BelowTheScreen = -1000;
    private const string ActionAnimation = "action";

    // The share of its action that an animated dish takes to reach the lips.
    private const float TippingShare = 1 / 3f;

    [Authored]
    private SoundEvent? _missSound;

    private Routine? _ending;

    private void End(Func<CancellationToken, Task> ending) =>
        _ending = StartRoutine(async token =>
        {
            await ending(token);
            ClearAway();
        });

    private Task SwallowAsync(Serving serving, FeedingTarget mouth, CancellationToken token)
    {
        var food = serving.Copy.Node;
        Feed(serving, mouth);
        food.SetParent(_pool.Node);
        _cutleryHandler.FadeOut(token);
        food.Move(mouth.Anchor.XY, FlySeconds).Eased(Ease.InSine).KilledBy(token);
        return food.Scale(0, SwallowSeconds).Eased(Ease.InSine).Until(token);
    }

    private async Task PourAsync(Serving serving, FeedingTarget mouth, CancellationToken token)
    {
        var (bottle, rig) = (serving.Copy.Node, serving.Copy.SkeletalGraphic);
        var seconds = rig.Play(ActionAnimation)?.Duration ?? 0;
        var beside = mouth.Anchor.XY - new Vector2(bottle.UiRect.WorldArea.Width / 3, 0);
        _ = bottle.Move(beside, FlySeconds).Eased(Ease.InSine).KilledBy(token);
        await Wait.Seconds(seconds * TippingShare, token);
        Feed(serving, mouth);
        await Wait.Seconds(seconds * (1 - TippingShare), token);
    }

    private Task FallAsync(Serving serving, CancellationToken token)
    {
        _characterController.OnDishRelease();
        _missSound.Play(this);
        return serving.Carrier.MoveLocalY(BelowTheScreen, FallSeconds).Eased(Ease.InSine).Until(token);
    }

    private void Feed(Serving serving, FeedingTarget mouth) =>
        _characterController.Feed(serving.Copy.Type, mouth.InternalCharType.ToString(), serving.Mode);

    /// <summary>The one way in which a serving ends, at whatever stage, so that its copy goes back exactly once.</summary>
    private void ClearAway()
    {
        if (_serving is not { } serving)
            return;

        (_serving, _isHeld) = (null, false);
        _ending?.Stop();
        _cutleryHandler.Detach();
        _pool.ReturnDish(serving.Copy);
        if (serving.Original.Node.LocalScale == Vector2.Zero)
            Pop(serving.Original);
    }
}
