namespace Tamsel.Cooking.Hub;

/// <summary>The gift box around a new restaurant. It opens once.</summary>
public sealed class Present : Component, IClickHandler
{
    [Authored]
    private Rig _presentSkeleton = null!;

    [Authored]
    private string _idleAnimation = null!;

    [Authored]
    private string _tapAnimation = null!;

    [Authored]
    private Collider _collider = null!;

    /// <summary>Set off as the box bursts.</summary>
    [Authored]
    private ParticleEmitter? _burst;

    /// <summary>Raised at the tap.</summary>
    public event Action? OnPointerDown;

    /// <summary>Raised halfway through the opening, when what is inside should appear.</summary>
    public event Action? OnClickAction;

    public void OnClick(Pointer pointer)
    {
        if (_collider.Enabled)
            OpenAsync().Forget();
    }

    protected override void OnEnable() => _presentSkeleton.Loop(_idleAnimation);

    private async Task OpenAsync()
    {
        _presentSkeleton.Play(_tapAnimation);
        _collider.Enabled = false;
        OnPointerDown?.Invoke();
        await Wait.Seconds(_presentSkeleton.DurationOf(_tapAnimation) / 2, DestroyToken);
        _burst?.Play();
        OnClickAction?.Invoke();
    }
}
