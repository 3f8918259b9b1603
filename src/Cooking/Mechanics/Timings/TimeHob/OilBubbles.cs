using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>
/// The bubbles that swell in a hob's oil, made from a template and kept to be used again: a picture grows and fades,
/// a boiling bubble plays its animation once. Each is put in front of the dish, wherever the hob says.
/// </summary>
public sealed class OilBubbles(
    Node container,
    OilBubbleItem template,
    BubbleSlotColorsData? colors,
    bool hasVariableScale,
    CancellationToken token
)
{
    private const float BubbleZ = -8.9f;
    private const float SmallestBubble = 0.5f;
    private const float GrowSeconds = 0.5f;
    private const float SpriteBubblePause = 0.1f;
    private const float SkeletonBubblePause = 0.4f;

    private Stack<OilBubbleItem>? _pool = new();

    /// <summary>Bubbles shown and not yet put away.</summary>
    public int ActiveCount { get; private set; }

    /// <summary>A point anywhere within the circle around the container, from an offset drawn again until it lies in it.</summary>
    public static Vector2 InCircle(Vector2 center, float radius)
    {
        Vector2 offset;
        do offset = new Vector2(Chance.Between(-radius, radius), Chance.Between(-radius, radius));
        while (offset.Length() > radius);
        return center + offset;
    }

    /// <summary>Shows one at a point of the world; answers how long to wait before the next.</summary>
    public float Show(Vector2 point)
    {
        ActiveCount++;
        var bubble = _pool is { Count: > 0 } ? _pool.Pop() : template.Instantiate(container);
        bubble.Node.SetParent(container, keepWorld: true);
        if (bubble is OilBubbleItemSkeleton painted && colors is not null)
            painted.SetBubbleSlotColorsData(colors);
        bubble.Init();
        bubble.Node.Position = point.WithZ(BubbleZ);
        var scale = hasVariableScale ? Chance.Between(SmallestBubble, 1) : 1;
        if (bubble is not OilBubbleItemSkeleton skeleton)
        {
            _ = bubble
                .Node.Scale(scale, GrowSeconds)
                .From(Vector2.Zero)
                .Eased(Ease.Linear)
                .OnComplete(() => HideBubble(bubble));
            return SpriteBubblePause;
        }

        if (hasVariableScale)
            skeleton.Node.LocalScale = new Vector2(scale);
        if (skeleton.SkeletonView is null)
            HideBubble(skeleton);
        else
            PlaySkeletonAnimation(skeleton).Forget();
        return SkeletonBubblePause;
    }

    /// <summary>Forgets those put away; the ones in the container go with it.</summary>
    public void Clear()
    {
        _pool?.Clear();
        _pool = null;
    }

    private async Task PlaySkeletonAnimation(OilBubbleItemSkeleton bubble)
    {
        var rig = bubble.SkeletonView!;
        var first = rig.Data?.Animations.FirstOrDefault();
        rig.Play(first?.Name);
        if (rig.Current() is not null && first is not null)
            await Wait.Seconds(first.Duration, token);
        HideBubble(bubble);
    }

    private void HideBubble(OilBubbleItem bubble) =>
        bubble.Hide(() =>
        {
            ActiveCount--;
            _pool?.Push(bubble);
        });
}
