namespace Tamsel.Cooking.Hub;

/// <summary>The gift box around a new restaurant. It opens once.</summary>
public sealed class Present : Component, IClickHandler
{
    [Authored]
    private Rig _presentSkeleton = null!;

    [Authored]
    private string _idleAnimationReference = null!;

    [Authored]
    private string _tapAnimationReference = null!;

    [Authored]
    private Collider _collider2D = null!;

    /// <summary>Set off as the box bursts.</summary>
    [Authored]
    private ParticleEmitter? _burst;

    private AnimationPlayer? _restaurantAnimationPlayer;

    /// <summary>Raised at the tap.</summary>
    public event Action? OnPointerDown;

    /// <summary>Raised halfway through the opening, when what is inside should appear.</summary>
    public event Action? OnClickAction;

    public void OnClick(Pointer pointer)
    {
        if (_collider2D.Enabled)
            OpenAsync().Forget();
    }

    protected override void OnEnable()
    {
        _restaurantAnimationPlayer = new SkeletonAnimationPlayer(_presentSkeleton);
        _restaurantAnimationPlayer.PlayAnimation(_idleAnimationReference, null, null, loop: true).Forget();
    }

    private async Task OpenAsync()
    {
        _restaurantAnimationPlayer?.PlayAnimation(_tapAnimationReference, null, null, loop: false).Forget();
        _collider2D.Enabled = false;
        OnPointerDown?.Invoke();
        // A tap opens the box, whatever comes after it: this wait is never called off.
        await Wait.Seconds(_presentSkeleton.DurationOf(_tapAnimationReference) / 2);
        if (_burst.IsAlive())
            _burst.Play();
        OnClickAction?.Invoke();
    }
}
