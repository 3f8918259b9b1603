using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>One dumpling in the basket: raw until it is steamed, once, with a little squeeze as its picture changes.</summary>
public sealed class SteamerIngredient : DumplingItem
{
    /// <summary>The node's own renderer, or the first below it, when the template names none.</summary>
    [Authored]
    private SpriteRenderer? _spriteView;

    [Authored]
    private float _cookTransitionDuration = 0.3f;

    public bool IsCooked => HasChanged;
    public SpriteRenderer? SpriteView => _spriteView;

    protected override SpriteRenderer? Picture
    {
        get => _spriteView;
        set => _spriteView = value;
    }

    protected override float ChangeSeconds => _cookTransitionDuration;

    public void Init(DumplingInfo info, Sprite? rawSprite, Sprite? cookedSprite)
    {
        Take(info, rawSprite, cookedSprite);
        SteamerPartsLog.DumplingInitialized(info.ShapeId, info.ColorTypeId);
    }

    public void SetRawState() => ShowFirst();

    /// <summary>Once only. A dumpling without a steamed picture counts as steamed, and keeps the one it has.</summary>
    public void SetCookedState(bool animate)
    {
        if (!TryChange())
            return;

        ShowLast(animate);
        SteamerPartsLog.DumplingCooked(Node.Name);
    }

    /// <summary>Like <see cref="SetCookedState"/> with its squeeze, done when the dumpling has sprung back.</summary>
    public async Task SetCookedStateAsync()
    {
        if (!TryChange())
            return;

        SteamerPartsLog.DumplingCooked(Node.Name);
        await AnimateCookTransitionAsync();
        SteamerPartsLog.DumplingCookedAsync(Node.Name);
    }

    public void AnimateCookTransition() => Squeeze();

    /// <summary>It squeezes in, turns steamed, and springs back to its size.</summary>
    public Task AnimateCookTransitionAsync() => SqueezeAsync(CancellationToken.None);

    protected override void SayNoFirstSprite() => SteamerPartsLog.NoRawSpriteFor(Node.Name);

    protected override void SayCannotChange() => SteamerPartsLog.CannotCook(Node.Name);
}
