using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>
/// A vessel seen from the front, which one step fills and the next stirs. Its origin is the middle of its opening. Its
/// back is drawn at order 1 and its front at 10, so that contents and beaters go between.
/// </summary>
public class FillVessel : Component
{
    private float? _doughHeight;

    /// <summary>One for each ingredient that went in.</summary>
    public List<Slot> Slots { get; set; } = [];

    /// <summary>The parent of all that lies in it.</summary>
    [Authored]
    public Node Container { get; set; } = null!;

    [Authored]
    public SpriteRenderer? Dough { get; set; }

    [Authored]
    public SpriteRenderer? ComboSpriteRenderer { get; set; }

    /// <summary>Sinks and hides the dough until an ingredient raises it.</summary>
    public void InitializeDoughForAnimation(float deepYOffset)
    {
        if (Dough is null)
            return;

        _doughHeight = Dough.Node.LocalXY.Y;
        Dough.Node.LocalXY -= Vector2.UnitY * deepYOffset;
        Dough.Alpha = 0;
    }

    public void AnimateDoughOnIngredientPlaced(float fadeDuration, float moveDuration, float delay)
    {
        if (Dough is null || _doughHeight is not { } height)
            return;

        Dough.Fade(1, fadeDuration).Eased(Ease.OutSine).Delayed(delay);
        Dough.Node.MoveLocalY(height, moveDuration).Eased(Ease.OutSine).Delayed(delay);
    }

    /// <summary>An ingredient has landed in its slot. This vessel only shows it there, and never calls back.</summary>
    public virtual void ReactToIngredient(FillItem item, Action? onComplete) => item.OccupySlot();

    public virtual void PlayIdleMixingAnimation() { }

    public virtual void PlayActionMixingAnimation() { }

    public virtual void PauseAnimation() { }

    /// <summary>Breaks up one of the things that float in it.</summary>
    public virtual void GrindIngredient(List<Ingredient> ingredients) { }
}
