using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>A dumpling on the dish, which changes to its salted picture with a squash. It is salted once.</summary>
public sealed class SaltColoredItem : DumplingItem
{
    /// <summary>The node's own renderer, or the first below it, when the template names none.</summary>
    [Authored]
    private SpriteRenderer? _spriteRenderer;

    [Authored]
    private float _transitionDuration = 0.3f;

    public bool IsSalted => HasChanged;

    public SpriteRenderer? SpriteView => _spriteRenderer;

    protected override SpriteRenderer? Picture
    {
        get => _spriteRenderer;
        set => _spriteRenderer = value;
    }

    protected override float ChangeSeconds => _transitionDuration;

    public void Init(DumplingInfo info, Sprite? initialSprite, Sprite? saltedSprite)
    {
        Take(info, initialSprite, saltedSprite);
        SaltLog.DumplingInitialized(info.ColorTypeId);
    }

    public void SetInitialState() => ShowFirst();

    /// <summary>Without <paramref name="animate"/> the salted picture shows at once. Only the first call counts.</summary>
    public void SetSaltedState(bool animate)
    {
        if (!TryChange())
            return;

        ShowLast(animate);
        SaltLog.DumplingSalted(Node.Name);
    }

    /// <summary>Only the first call does anything.</summary>
    public async Task SetSaltedStateAsync(CancellationToken token)
    {
        if (!TryChange())
            return;

        await AnimateSaltTransitionAsync(token);
        SaltLog.DumplingSaltedAsync(Node.Name);
    }

    public void AnimateSaltTransition() => Squeeze();

    public Task AnimateSaltTransitionAsync(CancellationToken token) => SqueezeAsync(token);

    protected override void SayNoFirstSprite() => SaltLog.NoInitialSprite(Node.Name);

    protected override void SayCannotChange() => SaltLog.NoSaltedSprite(Node.Name);
}
