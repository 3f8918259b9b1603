namespace Tamsel.Cooking.Hub;

/// <summary>How the showcase's dishes pop up, pulse and fly to their restaurants.</summary>
public sealed class NewContentAnimation : Component
{
    private const float AppearDuration = 0.4f;
    private const float AppearDelayBetweenItems = 0.05f;
    private const Ease AppearEase = Ease.OutBack;
    private const float PulsateScale = 1.2f;
    private const float PulsateDuration = 0.5f;
    private const float PulsateRandomOffset = 0.3f;
    private const float DelayBeforeFly = 2;
    private const float PreFlyScaleDuration = 0.2f;
    private const float PreFlyScale = 0.5f;
    private const float FlyDuration = 1;
    private const float FlyDelayBetweenItems = 0.1f;
    private const Ease FlyEase = Ease.OutQuad;
    private const float FlyScale = 0.7f;
    private const float GreatestFlyTurn = 45;
    private const float ArcHeight = 100;
    private const float DisappearDuration = 0.3f;

    [Authored]
    private SoundEvent? _appearSound;

    [Authored]
    private SoundEvent? _flySound;

    [Authored]
    private SoundEvent? _landSound;

    private readonly List<Sequence> _activeSequences = [];
    private NewContentItem[] _items = [];
    private CancellationTokenSource? _cancellationTokenSource;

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
        _activeSequences.ForEach(sequence => sequence.Kill());
        _activeSequences.Clear();
    }

    protected override void OnDestroy() => StopAllAnimations();

    private async Task PlayAsync(Action? onFlyingStarted, Action? onAnimationComplete, CancellationTokenSource source)
    {
        try
        {
            var token = source.Token;
            await Task.WhenAll(_items.Select((item, index) => Appear(item.Item, index).Until(token)));
            _activeSequences.AddRange(_items.Select(item => Pulse(item.Item)));
            await Wait.Seconds(DelayBeforeFly, token);
            _activeSequences.ForEach(sequence => sequence.Kill());
            _activeSequences.Clear();
            foreach (var item in _items)
                item.Item.LocalScale = Vector2.One;

            onFlyingStarted?.Invoke();
            await Task.WhenAll(
                _items.Select(item =>
                    item.Item.Scale(PreFlyScale, PreFlyScaleDuration).Eased(Ease.InOutQuad).Until(token)
                )
            );
            await Task.WhenAll(_items.Select((item, index) => Arc(item, index).Until(token)));
            onAnimationComplete?.Invoke();
        }
        catch (OperationCanceledException) when (source.IsCancellationRequested) { }
        finally
        {
            if (_cancellationTokenSource == source)
                _cancellationTokenSource = null;
            source.Dispose();
        }
    }

    private static Sequence Pulse(Node item) =>
        new Sequence(item)
            .Wait(Chance.Between(0, PulsateRandomOffset))
            .Then(item.Scale(PulsateScale, PulsateDuration).Eased(Ease.InOutSine))
            .Then(item.Scale(1, PulsateDuration).Eased(Ease.InOutSine))
            .Looped();

    private Sequence Appear(Node item, int index) =>
        new Sequence(item)
            .Wait(AppearDelayBetweenItems * index)
            .Call(() => _appearSound.Play(this))
            .Then(item.Scale(1, AppearDuration).Eased(AppearEase));

    private Sequence Arc(NewContentItem flight, int index)
    {
        var item = flight.Item;
        var end = GetTargetPositionInItemSpace(item, flight.Target);
        var middle = (item.Position + end) / 2 + Vector3.UnitY * ArcHeight;
        var arc = new Sequence(item)
            .Wait(FlyDelayBetweenItems * index)
            .Call(() => _flySound.Play(this))
            .Then(item.MoveThrough([middle, end], FlyDuration).Eased(FlyEase))
            .With(item.Rotate(Chance.Between(-GreatestFlyTurn, GreatestFlyTurn), FlyDuration).Eased(Ease.OutQuad))
            .With(item.Scale(FlyScale, FlyDuration).Eased(Ease.InOutQuad))
            .Call(() => _landSound.Play(this))
            .Then(item.Scale(0, DisappearDuration).Eased(Ease.InBack));
        _activeSequences.Add(arc);
        return arc;
    }
}
