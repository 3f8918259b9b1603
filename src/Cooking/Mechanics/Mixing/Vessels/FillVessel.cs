using Tamsel.Cooking.Data;
using Slot = Tamsel.Cooking.Mechanics.Shared.Slot;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>
/// A vessel seen from the front, which one step fills and the next stirs. Its origin is the middle of its opening. Its
/// back is drawn at order 1 and its front at 10, so that contents and beaters go between.
/// </summary>
public class FillVessel : Component
{
    private const float SquashSeconds = 0.45f;

    private static readonly Vector2 Squash = new(0.05f, -0.06f);

    private float? _doughHeight;

    /// <summary>One for each ingredient that went in.</summary>
    public List<Slot> Slots { get; } = [];

    /// <summary>The parent of all that lies in it.</summary>
    [Authored]
    public Node Container { get; private set; } = null!;

    [Authored]
    public SpriteRenderer? Dough { get; private set; }

    [Authored]
    public SpriteRenderer? ComboSpriteRenderer { get; private set; }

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

    /// <summary>An ingredient has gone in, and has been given this slot.</summary>
    public virtual void ReactToIngredient(Ingredient ingredient, Slot slot)
    {
        if (ingredient.ViewCount > 0)
            slot.OccupySlot(ingredient.View);
        Wobble();
    }

    public virtual void PlayIdleMixingAnimation() { }

    public virtual void PlayActionMixingAnimation() { }

    public virtual void PauseAnimation() { }

    /// <summary>Breaks up one of the things that float in it.</summary>
    public virtual void GrindIngredient(List<Ingredient> ingredients) { }

    protected void Wobble()
    {
        Node.CompleteTweens();
        Node.PunchScale(Squash, SquashSeconds);
    }
}
