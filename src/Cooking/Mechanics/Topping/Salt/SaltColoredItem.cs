using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>A dumpling on the dish, which changes to its salted picture with a squash. It is salted once.</summary>
public sealed class SaltColoredItem : Component
{
    private const float SquashedScale = 0.8f;

    /// <summary>The node's own renderer, or the first below it, when the template names none.</summary>
    [Authored]
    private SpriteRenderer? _spriteRenderer;

    [Authored]
    private float _transitionDuration = 0.3f;

    private Sprite? _initialSprite;
    private Sprite? _saltedSprite;
    private Vector2 _originalScale = Vector2.One;

    public DumplingInfo Info { get; private set; }

    public bool IsSalted { get; private set; }

    public SpriteRenderer? SpriteView => _spriteRenderer;

    public void Init(DumplingInfo info, Sprite? initialSprite, Sprite? saltedSprite)
    {
        (Info, _initialSprite, _saltedSprite) = (info, initialSprite, saltedSprite);
        _originalScale = Node.LocalScale;
        SetInitialState();
        SaltLog.DumplingInitialized(info.ColorTypeId);
    }

    public void SetInitialState()
    {
        IsSalted = false;
        if (_spriteRenderer is null)
            return;

        if (_initialSprite is null)
            SaltLog.NoInitialSprite(Node.Name);
        else
            _spriteRenderer.Sprite = _initialSprite;
    }

    /// <summary>Without <paramref name="animate"/> the salted picture shows at once. Only the first call counts.</summary>
    public void SetSaltedState(bool animate)
    {
        if (!BeginSalting())
            return;

        if (animate)
            AnimateSaltTransition();
        else
            _spriteRenderer!.Sprite = _saltedSprite;
        SaltLog.DumplingSalted(Node.Name);
    }

    /// <summary>Only the first call does anything.</summary>
    public async Task SetSaltedStateAsync(CancellationToken token)
    {
        if (!BeginSalting())
            return;

        await AnimateSaltTransitionAsync(token);
        SaltLog.DumplingSaltedAsync(Node.Name);
    }

    public void AnimateSaltTransition() => Squash().OnComplete(() => Unsquash());

    public async Task AnimateSaltTransitionAsync(CancellationToken token)
    {
        await Squash().Until(token);
        await Unsquash().Until(token);
    }

    protected override void OnWake() => _spriteRenderer ??= Node.GetInChildren<SpriteRenderer>();

    protected override void OnDestroy()
    {
        Node.KillTweens();
        _spriteRenderer?.Node.KillTweens();
    }

    /// <summary>Marks it salted, even if it has nothing to show for it; false if there is nothing more to do.</summary>
    private bool BeginSalting()
    {
        if (IsSalted)
            return false;

        IsSalted = true;
        if (_spriteRenderer is not null && _saltedSprite is not null)
            return true;

        SaltLog.NoSaltedSprite(Node.Name);
        return false;
    }

    private Tween Squash() => Node.Scale(_originalScale * SquashedScale, _transitionDuration / 2).Eased(Ease.InQuad);

    private Tween Unsquash()
    {
        _spriteRenderer!.Sprite = _saltedSprite;
        return Node.Scale(_originalScale, _transitionDuration / 2).Eased(Ease.OutBack);
    }
}
