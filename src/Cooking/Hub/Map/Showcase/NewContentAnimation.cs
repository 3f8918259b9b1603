/*
 * Plays a show over the items given to SetItems: they pop up in turn, pulse for a while, shrink a
 * little together, then fly in arcs to their targets and vanish. Call SetItems and ResetItemsScale
 * before PlayAnimation, since the pop-up grows items from the scale they have. PlayAsync runs the
 * stages in order under one cancellation source, and StopAllAnimations ends the show by cancelling
 * that source and killing the listed sequences.
 */
namespace Tamsel.Cooking.Hub;

/// <summary>How the showcase's dishes pop up, pulse and fly to their restaurants.</summary>
public sealed class NewContentAnimation : Component
{
    /// <summary>
    /// The flight starts from the smaller pre-flight scale, so with the default of 0.5 an item
    /// grows to 0.7 on its way before it shrinks to nothing.
    /// </summary>
    private const float FlyScale = 0.7f;
    private const float GreatestFlyTurn = 45;

    [Authored]
    private float _appearDuration = 0.4f;

    [Authored]
    private float _appearDelayBetweenItems = 0.05f;

    [Authored]
    private Ease _appearEase = Ease.OutBack;

    [Authored]
    private float _pulsateScale = 1.2f;

    [Authored]
    private float _pulsateDuration = 0.5f;

    [Authored]
    private float _pulsateRandomOffset = 0.3f;

    [Authored]
    private float _delayBeforeFly = 2;

    [Authored]
    private float _preFlyScaleDuration = 0.2f;

    [Authored]
    private float _preFlyScale = 0.5f;

    [Authored]
    private float _flyDuration = 1;

    [Authored]
    private float _flyDelayBetweenItems = 0.1f;

    [Authored]
    private Ease _flyEase = Ease.OutQuad;

    [Authored]
    private float _arcHeight = 100;

    [Authored]
    private float _disappearDuration = 0.3f;

    [Authored]
    private SoundEvent? _appearSound;

    [Authored]
    private SoundEvent? _flySound;

    [Authored]
    private SoundEvent? _landSound;

    /// <summary>
    /// Holds the pulses first and then the arcs. The pop-ups are not listed and depend on the token
    /// alone.
    /// </summary>
    private readonly List<Sequence> _activeSequences = [];
    private NewContentItem[] _items = [];
    private CancellationTokenSource? _cancellationTokenSource;

    /// <summary>
    /// Hands out the very array that the show uses, not a copy.
    /// </summary>
    public NewContentItem[] GetItems() => _items;

    public void SetItems(NewContentItem[] items) => _items = items;

    /// <summary>Where the target is seen on the screen, in the item's space.</summary>
    public static Vector3 GetTargetPositionInItemSpace(Node? item, Node? target) =>
        item is null || target is null ? Vector3.Zero
        : item.RootCanvas is { } canvas && target.RootCanvas != canvas
            ? item.ScreenToWorld(target.ScreenPosition).WithZ(item.Position.Z)
        : target.Position;

    public void ResetItemsScale()
    {
        foreach (var item in _items)
            item.Item.LocalScale = Vector2.Zero;
    }

    /// <summary>Stops any show that runs, and starts one. A show cut short calls nothing back.</summary>
    public void PlayAnimation(Action? onFlyingStarted, Action? onAnimationComplete)
    {
        StopAllAnimations();
        _cancellationTokenSource = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        PlayAsync(onFlyingStarted, onAnimationComplete, _cancellationTokenSource).Forget();
    }

    public void StopAllAnimations()
    {
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource?.Dispose();
        _cancellationTokenSource = null;
        // The pulses loop without a token, so cancelling the source does not reach them; they have
        // to be killed here.
        _activeSequences.ForEach(sequence => sequence.Kill());
        _activeSequences.Clear();
    }

    protected override void OnDestroy() => StopAllAnimations();

    private async Task PlayAsync(Action? onFlyingStarted, Action? onAnimationComplete, CancellationTokenSource source)
    {
        try
        {
            // Taken once at the start, because asking a disposed source for its token throws, and
            // StopAllAnimations may dispose it while the show is waiting.
            var token = source.Token;
            // With no items this ends at once, yet the delay still runs and both callbacks are
            // still made.
            await Task.WhenAll(_items.Select((item, index) => Appear(item.Item, index).Until(token)));
            _activeSequences.AddRange(_items.Select(item => Pulse(item.Item)));
            await Wait.Seconds(_delayBeforeFly, token);
            _activeSequences.ForEach(sequence => sequence.Kill());
            _activeSequences.Clear();
            // A pulse is killed wherever it happens to be between 1 and the pulse scale, so all
            // items are set level before they shrink together.
            foreach (var item in _items)
                item.Item.LocalScale = Vector2.One;

            onFlyingStarted?.Invoke();
            await Task.WhenAll(
                _items.Select(item =>
                    item.Item.Scale(_preFlyScale, _preFlyScaleDuration).Eased(Ease.InOutQuad).Until(token)
                )
            );
            await Task.WhenAll(_items.Select((item, index) => Arc(item, index).Until(token)));
            onAnimationComplete?.Invoke();
        }
        catch (OperationCanceledException) when (source.IsCancellationRequested) { }
        finally
        {
            // A show that was replaced gets here after the new one has stored its source; the
            // check keeps it from clearing that one. Disposing a source twice does no harm.
            if (_cancellationTokenSource == source)
                _cancellationTokenSource = null;
            source.Dispose();
        }
    }

    /// <summary>
    /// The random wait puts the items out of step, so they do not all swell together.
    /// </summary>
    private Sequence Pulse(Node item) =>
        new Sequence(item)
            .Wait(Chance.Between(0, _pulsateRandomOffset))
            .Then(item.Scale(_pulsateScale, _pulsateDuration).Eased(Ease.InOutSine))
            .Then(item.Scale(1, _pulsateDuration).Eased(Ease.InOutSine))
            .Looped();

    /// <summary>
    /// Each item starts a little after the one before: with the defaults, index 3 waits 0.15
    /// seconds and is full size at 0.55.
    /// </summary>
    private Sequence Appear(Node item, int index) =>
        new Sequence(item)
            .Wait(_appearDelayBetweenItems * index)
            .Call(() => _appearSound.Play(this))
            .Then(item.Scale(1, _appearDuration).Eased(_appearEase));

    private Sequence Arc(NewContentItem flight, int index)
    {
        var item = flight.Item;
        var end = GetTargetPositionInItemSpace(item, flight.Target);
        // The way point is the midpoint raised by the arc height. From (0, 0) to (200, 100) with a
        // height of 100, it is (100, 150).
        var middle = (item.Position + end) / 2 + Vector3.UnitY * _arcHeight;
        // Move, turn and scaling share one duration, so the landing sound comes as all three end.
        // With the defaults, index 2 leaves at 0.2 seconds, lands at 1.2 and is gone at 1.5.
        var arc = new Sequence(item)
            .Wait(_flyDelayBetweenItems * index)
            .Call(() => _flySound.Play(this))
            .Then(item.MoveThrough([middle, end], _flyDuration).Eased(_flyEase))
            .With(item.Rotate(Chance.Between(-GreatestFlyTurn, GreatestFlyTurn), _flyDuration).Eased(Ease.OutQuad))
            .With(item.Scale(FlyScale, _flyDuration).Eased(Ease.InOutQuad))
            .Call(() => _landSound.Play(this))
            .Then(item.Scale(0, _disappearDuration).Eased(Ease.InBack));
        _activeSequences.Add(arc);
        return arc;
    }
}
