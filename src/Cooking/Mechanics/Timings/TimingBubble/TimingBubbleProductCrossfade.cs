/*
 * Gives each of two renderers its own UpgradableItem in Initialize, then passes the bar's time to
 * both through Cook. Both share the same times and differ only in the finished picture.
 */
namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>A product of two pictures that cook on one bar, each from its raw look to its own finished one.</summary>
public sealed class TimingBubbleProductCrossfade : Component
{
    [Authored]
    private SpriteRenderer? _rendererA;

    [Authored]
    private SpriteRenderer? _rendererB;

    private UpgradableItem? _itemA;
    private UpgradableItem? _itemB;

    public void Initialize(IReadOnlyList<Sprite> sprites, float totalTime, float cookingTime, float upgradeTime)
    {
        // With fewer than two sprites or a missing renderer, neither item is set and Cook does
        // nothing.
        if (sprites.Count < 2 || _rendererA is null || _rendererB is null)
            return;

        _itemA = _rendererA.Node.GetOrAdd<UpgradableItem>();
        _itemB = _rendererB.Node.GetOrAdd<UpgradableItem>();
        _itemA.Init(totalTime, cookingTime, upgradeTime, sprites[0], 1, true, true);
        _itemB.Init(totalTime, cookingTime, upgradeTime, sprites[1], 1, true, true);
    }

    public void Cook(float currentTime)
    {
        // A finished item is passed over, so its change does not start again.
        if (_itemA is { IsDone: false })
            _itemA.Cook(currentTime);
        if (_itemB is { IsDone: false })
            _itemB.Cook(currentTime);
    }
}
