using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Cleaning;

/// <summary>An ingredient in its skin, which comes off where it is rubbed. Each has its own count of what is gone.</summary>
public sealed class PeelItem : Component
{
    private const int SkinView = 0;
    private const int CleanView = 1;
    private const int FirstCrumbView = 2;

    [Authored]
    private SpriteRenderer _template = null!;

    [Authored]
    private SpriteRenderer _shadow = null!;

    [Authored]
    private Brush _revealBrush = null!;

    /// <summary>Unless the ingredient brings crumbs of its own, these take the colour of its skin.</summary>
    [Authored]
    private ParticleEmitter _crumbs = null!;

    [Authored]
    public Paintable Peel { get; private set; } = null!;

    /// <summary>The brush's size, for while the ingredient can be rubbed.</summary>
    public float Radius { get; private set; }

    public void Init(Ingredient ingredient)
    {
        var skin = Peel.Sprite = ingredient.GetViewAt(SkinView);
        _template.Sprite = _shadow.Sprite = ingredient.GetViewAt(CleanView);
        Radius = ingredient.Radius;

        if (ingredient.ViewCount > FirstCrumbView)
            _crumbs.Sprites = ingredient.GetViewsRange(FirstCrumbView, ingredient.ViewCount - FirstCrumbView);
        else
            _crumbs.SetStartColor(SpriteColors.Typical(skin, skin.Bounds.Min, skin.Bounds.Max));
    }

    public void SetBrush(float radius) => _revealBrush.Radius = radius;

    public void RubTo(Vector2 world)
    {
        _crumbs.Node.XY = world;
        _revealBrush.StrokeTo(world);
    }

    public void PlayParticles(Vector2 world)
    {
        _crumbs.Node.XY = world;
        _crumbs.Play();
    }

    public void Lift()
    {
        _revealBrush.Lift();
        _crumbs.Stop();
    }
}
