namespace Tamsel.Cooking.Mechanics.Cleaning;

/// <summary>The mud on an item. It shows only within the item's picture, which masks it, and sags and runs off as it thins.</summary>
public sealed class WashItemDirt : Component
{
    private const float SagShare = 0.22f;

    [Authored]
    private SpriteRenderer? _spriteRenderer;

    private Color _spriteColor = Color.White;

    [Authored]
    private ParticleEmitter _runOff = null!;

    /// <summary>Shows this dirt at this place in the item's order.</summary>
    public void SetSprite(Sprite dirt, int sortingOrder)
    {
        var renderer = _spriteRenderer ??= Node.Require<SpriteRenderer>();
        renderer.Sprite = dirt;
        renderer.Order = sortingOrder;
    }

    /// <summary>Thins the mud to this alpha; while any is left, some of it runs off.</summary>
    public void Washing(float alpha)
    {
        if (_spriteRenderer is null)
            return;
        _spriteColor = _spriteColor with { A = alpha };
        _spriteRenderer.Color = _spriteColor;
        Node.LocalXY = new(0, (alpha - 1) * SagShare * _spriteRenderer.LocalBounds.Height);
        if (alpha > 0)
            _runOff.Play();
        else
            _runOff.Stop();
    }

    protected override void OnDestroy()
    {
        _spriteRenderer = null;
        base.OnDestroy();
    }
}
