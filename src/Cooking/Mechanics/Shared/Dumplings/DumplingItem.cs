using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>
/// A dumpling's picture on a dish, which changes once from its first look to its last (raw to steamed, plain to
/// salted), with a little squeeze: in, the new picture, and a spring back to its size. Each step says what it writes.
/// </summary>
public abstract class DumplingItem : Component
{
    private const float SqueezedScale = 0.8f;

    private Sprite? _firstSprite;
    private Sprite? _lastSprite;
    private Vector2 _originalScale = Vector2.One;

    public DumplingInfo Info { get; private set; }

    /// <summary>The renderer, which the template may name; else the node's own, or the first below it.</summary>
    protected abstract SpriteRenderer? Picture { get; set; }

    /// <summary>The whole squeeze, in seconds.</summary>
    protected abstract float ChangeSeconds { get; }

    /// <summary>Whether it shows, or should show, its last look. It changes once.</summary>
    protected bool HasChanged { get; private set; }

    /// <summary>Takes its dumpling and its two looks, remembers its size, and shows the first.</summary>
    protected void Take(DumplingInfo info, Sprite? first, Sprite? last)
    {
        (Info, _firstSprite, _lastSprite) = (info, first, last);
        _originalScale = Node.LocalScale;
        ShowFirst();
    }

    /// <summary>The first look; a template without one keeps its own picture.</summary>
    protected void ShowFirst()
    {
        HasChanged = false;
        if (Picture is null)
            return;

        if (_firstSprite is null)
            SayNoFirstSprite();
        else
            Picture.Sprite = _firstSprite;
    }

    /// <summary>
    /// Marks it changed, even if it has nothing to show for it; false when there is nothing more to do: it had changed
    /// before, or it has no renderer or no last look (which it says).
    /// </summary>
    protected bool TryChange()
    {
        if (HasChanged)
            return false;

        HasChanged = true;
        if (Picture is not null && _lastSprite is not null)
            return true;

        SayCannotChange();
        return false;
    }

    /// <summary>The last look at once, or by the squeeze, which goes on by itself.</summary>
    protected void ShowLast(bool animate)
    {
        if (animate)
            Squeeze();
        else
            Picture!.Sprite = _lastSprite;
    }

    /// <summary>The squeeze, its two halves chained, going on by itself.</summary>
    protected void Squeeze() => SqueezeIn().OnComplete(() => SpringBack());

    /// <summary>The squeeze, done when it has sprung back; the token stops it where it is.</summary>
    protected async Task SqueezeAsync(CancellationToken token)
    {
        await SqueezeIn().Until(token);
        if (!Node.IsAlive())
            return;

        await SpringBack().Until(token);
    }

    /// <summary>The warning for a renderer without a first look.</summary>
    protected abstract void SayNoFirstSprite();

    /// <summary>The warning for a change with no renderer or no last look.</summary>
    protected abstract void SayCannotChange();

    protected override void OnWake() => Picture ??= Node.GetInChildren<SpriteRenderer>();

    protected override void OnDestroy()
    {
        Node.KillTweens();
        Picture?.KillTweens();
        Picture?.Node.KillTweens();
    }

    private Tween SqueezeIn() => Node.Scale(_originalScale * SqueezedScale, ChangeSeconds / 2).Eased(Ease.InQuad);

    private Tween SpringBack()
    {
        Picture?.Sprite = _lastSprite;
        return Node.Scale(_originalScale, ChangeSeconds / 2).Eased(Ease.OutBack);
    }
}
