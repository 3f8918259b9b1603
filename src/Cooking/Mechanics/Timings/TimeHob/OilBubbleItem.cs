using Tamsel.Cooking.Data;
using Tamsel.Engine.Rigs;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>A bubble that swells in the pan and is gone.</summary>
public abstract class OilBubbleItem : Component
{
    /// <summary>Shows the bubble.</summary>
    public virtual void Init() => Node.Active = true;

    /// <summary>Puts it away, to be used again when <paramref name="onComplete"/> is called.</summary>
    public virtual void Hide(Action onComplete)
    {
        Node.Active = false;
        Node.KillTweens();
        onComplete();
    }
}

public sealed class OilBubbleItemSprite : OilBubbleItem
{
    private const float FadeSeconds = 0.2f;

    private SpriteRenderer? _view;

    public override void Init()
    {
        _view ??= Node.Require<SpriteRenderer>();
        base.Init();
    }

    public override void Hide(Action onComplete) =>
        _view!
            .Fade(0, FadeSeconds)
            .Eased(Ease.OutSine)
            .OnComplete(() =>
            {
                _view!.Alpha = 1;
                base.Hide(onComplete);
            });
}

/// <summary>A boiling bubble, whose slots take the colours of what boils.</summary>
public sealed class OilBubbleItemSkeleton : OilBubbleItem
{
    private BubbleSlotColorsData? _bubbleSlotColorsData;
    private bool _isRecoloring;

    public Rig? SkeletonView { get; private set; }

    public void SetBubbleSlotColorsData(BubbleSlotColorsData data) => _bubbleSlotColorsData = data;

    public override void Init()
    {
        SkeletonView ??= Node.Get<Rig>();
        if (SkeletonView is not null && !_isRecoloring && _bubbleSlotColorsData?.BubbleSlotColors.Length > 0)
        {
            SkeletonView.Posed += Recolor;
            _isRecoloring = true;
        }
        base.Init();
    }

    public override void Hide(Action onComplete)
    {
        if (SkeletonView is not null && _isRecoloring)
            SkeletonView.Posed -= Recolor;
        _isRecoloring = false;
        base.Hide(onComplete);
    }

    // Each pose of the animation sets the slots' colours again, so they are given after it.
    private void Recolor(Rig rig)
    {
        foreach (var entry in _bubbleSlotColorsData?.BubbleSlotColors ?? [])
            if (entry.SlotName is { Length: > 0 } && rig.FindSlot(entry.SlotName) is { } slot)
                slot.Color = entry.Color;
    }
}
