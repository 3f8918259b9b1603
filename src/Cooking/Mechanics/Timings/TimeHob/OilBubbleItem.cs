using Tamsel.Cooking.Data;
using Tamsel.Engine.Rigs;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>A bubble that swells in the pan and is gone.</summary>
public abstract class OilBubbleItem : Component
{
    /// <summary>The pause before the next one.</summary>
    public abstract float Interval { get; }

    public abstract Task PopAsync(float scale, BubbleSlotColorsData? colors, CancellationToken token);
}

public sealed class OilBubbleItemSprite : OilBubbleItem
{
    private const float GrowSeconds = 0.5f;
    private const float FadeSeconds = 0.2f;

    public override float Interval => 0.1f;

    public override async Task PopAsync(float scale, BubbleSlotColorsData? colors, CancellationToken token)
    {
        var view = Node.Require<SpriteRenderer>();
        view.Alpha = 1;
        await Node.Scale(scale, GrowSeconds).From(Vector2.Zero).Eased(Ease.Linear).Until(token);
        await view.Fade(0, FadeSeconds).Eased(Ease.OutSine).Until(token);
    }
}

public sealed class OilBubbleItemSkeleton : OilBubbleItem
{
    private const string Animation = "pop";

    public override float Interval => 0.4f;

    public override Task PopAsync(float scale, BubbleSlotColorsData? colors, CancellationToken token)
    {
        var rig = Node.Require<Rig>();
        Node.LocalScale = new Vector2(scale);
        foreach (var entry in colors?.BubbleSlotColors ?? [])
            rig.FindSlot(entry.SlotName)?.Color = entry.Color;
        return rig.PlayAsync(Animation, token);
    }
}
