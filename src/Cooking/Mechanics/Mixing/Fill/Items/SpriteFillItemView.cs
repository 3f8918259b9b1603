using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>A still picture, which fades away as it lands.</summary>
public sealed class SpriteFillItemView : Component, IFillItemView
{
    private const float FadeSeconds = 0.2f;

    [Authored]
    private SpriteRenderer _renderer = null!;

    public event Action? OnDoneEvent
    {
        add { }
        remove { }
    }

    public Renderer Renderer => _renderer;

    public void Init(Ingredient ingredient, string? skin)
    {
        _renderer.Sprite = ingredient.Icon ?? ingredient.Data.Sprites.FirstOrDefault();
        Node.LocalScale = new Vector2(ingredient.Scale);
    }

    public Task PlayActionAsync(float speed, CancellationToken token)
    {
        _renderer.Fade(0, FadeSeconds / speed).Eased(Ease.InSine).OnComplete(() => Node.Active = false);
        return Task.CompletedTask;
    }
}
