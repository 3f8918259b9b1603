namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>One bubble that rises across the screen and bursts under a finger.</summary>
public sealed class BubbleItem : Component
{
    private const float ColliderRadius = 1.5f;
    private const float FadeSeconds = 0.2f;

    private CircleCollider? _circleCollider;
    private SpriteRenderer? _spriteView;

    public BubbleType BubbleType { get; set; }

    /// <summary>Readies a bubble for its next rise.</summary>
    public void Init(BubbleType bubbleType, Sprite sprite, string bubbleName)
    {
        _circleCollider ??= Node.Require<CircleCollider>();
        _spriteView ??= Node.Require<SpriteRenderer>();
        BubbleType = bubbleType;
        _spriteView.Sprite = sprite;
        _circleCollider.Radius = ColliderRadius;
        _circleCollider.Enabled = true;
        Node.Name = $"{bubbleName}-{sprite.Name}";
        Node.KillTweens();
        Node.Active = true;
    }

    /// <summary>Fades out, then rests inactive where it is; it can be burst no more from the first frame.</summary>
    public void Hide(Action? onComplete)
    {
        _circleCollider?.Enabled = false;
        if (_spriteView is null)
        {
            PutAway(onComplete);
            return;
        }

        _spriteView.Fade(0, FadeSeconds).Eased(Ease.OutSine).OnComplete(() => PutAway(onComplete));
    }

    private void PutAway(Action? onComplete)
    {
        _spriteView?.Alpha = 1;
        Node.Active = false;
        Node.KillTweens();
        onComplete?.Invoke();
    }
}
