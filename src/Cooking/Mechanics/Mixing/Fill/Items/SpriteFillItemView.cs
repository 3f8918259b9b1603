/*
 * Shows an ingredient as its icon, scaled at Init, with nothing to play while it waits. Its action
 * reports completion through the callback, since the landing event keeps no handlers.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>A still picture, which fades away as it lands.</summary>
public sealed class SpriteFillItemView : Component, IFillItemView
{
    private const float FadeSeconds = 0.2f;

    [Authored]
    private SpriteRenderer? _renderer;

    private float _actionAnimationSpeed = 1;

    /// <summary>Never raised: a picture has no moment of landing.</summary>
    public event Action? OnDoneEvent
    {
        add { }
        remove { }
    }

    public FillItemViewType ViewType => FillItemViewType.Sprite;

    public void Init(Ingredient data, float scale)
    {
        _renderer ??= Node.Get<SpriteRenderer>();
        _renderer?.Sprite = data.Icon;
        Node.LocalScale = new Vector2(data.IsCustomScaled ? data.Scale : scale);
    }

    public void PlayIdle() { }

    public void PlayAction(Action onDone)
    {
        // The caller goes on before the fade, not after it. At speed 2 the fade lasts 0.2 / 2 =
        // 0.1 seconds; without a renderer there is none, and nothing here turns the node off.
        onDone();
        _renderer
            ?.Fade(0, FadeSeconds / _actionAnimationSpeed)
            .Eased(Ease.InSine)
            .OnComplete(() => Node.Active = false);
    }

    public void SetToSlotVisual() { }

    public void SetColor(Color color) => _renderer?.Color = color;

    public void SetActionAnimationSpeed(float speed) => _actionAnimationSpeed = speed;
}
