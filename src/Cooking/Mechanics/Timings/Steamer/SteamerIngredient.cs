using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>One dumpling in the basket: raw until it is steamed, once, with a little squeeze as its picture changes.</summary>
public sealed class SteamerIngredient : Component
{
    private const float SqueezedScale = 0.8f;

    /// <summary>The node's own renderer, or the first below it, when the template names none.</summary>
    [Authored]
    private SpriteRenderer? _spriteView;

    [Authored]
    private float _cookTransitionDuration = 0.3f;

    private DumplingInfo _info;
    private Sprite? _rawSprite;
    private Sprite? _cookedSprite;
    private bool _isCooked;
    private Vector2 _originalScale = Vector2.One;

    public DumplingInfo Info => _info;
    public bool IsCooked => _isCooked;
    public SpriteRenderer? SpriteView => _spriteView;

    public void Init(DumplingInfo info, Sprite? rawSprite, Sprite? cookedSprite)
    {
        (_info, _rawSprite, _cookedSprite, _isCooked) = (info, rawSprite, cookedSprite, false);
        _originalScale = Node.LocalScale;
        SetRawState();
        SteamerPartsLog.DumplingInitialized(info.ShapeId, info.ColorTypeId);
    }

    public void SetRawState()
    {
        _isCooked = false;
        if (_spriteView is null)
            return;
        if (_rawSprite is null)
            SteamerPartsLog.NoRawSpriteFor(Node.Name);
        else
            _spriteView.Sprite = _rawSprite;
    }

    /// <summary>Once only. A dumpling without a steamed picture counts as steamed, and keeps the one it has.</summary>
    public void SetCookedState(bool animate)
    {
        if (!TryTurnCooked())
            return;

        if (animate)
            AnimateCookTransition();
        else
            _spriteView!.Sprite = _cookedSprite;
        SteamerPartsLog.DumplingCooked(Node.Name);
    }

    /// <summary>Like <see cref="SetCookedState"/> with its squeeze, done when the dumpling has sprung back.</summary>
    public async Task SetCookedStateAsync()
    {
        if (!TryTurnCooked())
            return;

        SteamerPartsLog.DumplingCooked(Node.Name);
        await AnimateCookTransitionAsync();
        SteamerPartsLog.DumplingCookedAsync(Node.Name);
    }

    public void AnimateCookTransition() => AnimateCookTransitionAsync().Forget();

    /// <summary>It squeezes in, turns steamed, and springs back to its size.</summary>
    public async Task AnimateCookTransitionAsync()
    {
        var half = _cookTransitionDuration / 2;
        await Node.Scale(_originalScale * SqueezedScale, half).Eased(Ease.InQuad);
        if (!Node.IsAlive())
            return;

        _spriteView?.Sprite = _cookedSprite;
        await Node.Scale(_originalScale, half).Eased(Ease.OutBack);
    }

    protected override void OnWake() =>
        _spriteView ??= Node.Get<SpriteRenderer>() ?? Node.GetInChildren<SpriteRenderer>();

    protected override void OnDestroy()
    {
        Node.KillTweens();
        _spriteView?.KillTweens();
    }

    private bool TryTurnCooked()
    {
        if (_isCooked)
            return false;

        _isCooked = true;
        if (_spriteView is not null && _cookedSprite is not null)
            return true;

        SteamerPartsLog.CannotCook(Node.Name);
        return false;
    }
}
