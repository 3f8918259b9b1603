namespace Tamsel.Cooking.Hub;

/// <summary>How the showcase's dishes pop up, pulse and fly to their restaurants.</summary>
public sealed class NewContentAnimation : Component
{
    private const float AppearDuration = 0.4f;
    private const float AppearDelayBetweenItems = 0.05f;
    private const float PulsateScale = 1.2f;
    private const float PulsateDuration = 0.5f;
    private const float PulsateRandomOffset = 0.3f;
    private const float DelayBeforeFly = 2;
    private const float PreFlyScale = 0.5f;
    private const float PreFlyScaleDuration = 0.2f;
    private const float FlyDuration = 1;
    private const float FlyDelayBetweenItems = 0.1f;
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

    /// <summary>The place in the item's space at which the target is seen on the screen.</summary>
    public static Vector2 GetTargetPositionInItemSpace(Node item, Node target) =>
        item.ScreenToWorld(target.ScreenPosition);

    public async Task PresentAsync(List<NewContentItem> items, CancellationToken token)
    {
        await Task.WhenAll(items.Select((item, index) => Appear(item.Item, index).Until(token)));
        items.ForEach(item => Pulse(item.Item));
        await Wait.Seconds(DelayBeforeFly, token);
        foreach (var (item, _) in items)
        {
            item.KillTweens();
            item.LocalScale = Vector2.One;
        }
    }

    public async Task FlyAsync(List<NewContentItem> items, CancellationToken token)
    {
        await Task.WhenAll(
            items.Select(item => item.Item.Scale(PreFlyScale, PreFlyScaleDuration).Eased(Ease.InOutQuad).Until(token))
        );
        await Task.WhenAll(items.Select((item, index) => Arc(item, index).Until(token)));
    }

    private static void Pulse(Node item) =>
        new Sequence(item)
            .Wait(Chance.Between(0, PulsateRandomOffset))
            .Then(item.Scale(PulsateScale, PulsateDuration).Eased(Ease.InOutSine))
            .Then(item.Scale(1, PulsateDuration).Eased(Ease.InOutSine))
            .Looped();

    private Sequence Appear(Node item, int index) =>
        new Sequence(item)
            .Wait(AppearDelayBetweenItems * index)
            .Call(() => _appearSound.Play(this))
            .Then(item.Scale(1, AppearDuration).Eased(Ease.OutBack));

    private Sequence Arc(NewContentItem flight, int index)
    {
        var item = flight.Item;
        var end = GetTargetPositionInItemSpace(item, flight.Target).WithZ(item.Position.Z);
        var middle = (item.Position + end) / 2 + Vector3.UnitY * ArcHeight;
        return new Sequence(item)
            .Wait(FlyDelayBetweenItems * index)
            .Call(() => _flySound.Play(this))
            .Then(item.MoveThrough([middle, end], FlyDuration))
            .With(item.Rotate(Chance.Between(-GreatestFlyTurn, GreatestFlyTurn), FlyDuration))
            .With(item.Scale(FlyScale, FlyDuration).Eased(Ease.InOutQuad))
            .Call(() => _landSound.Play(this))
            .Then(item.Scale(0, DisappearDuration).Eased(Ease.InBack));
    }
}
