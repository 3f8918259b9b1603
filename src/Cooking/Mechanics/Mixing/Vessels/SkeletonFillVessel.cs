/*
 * Turns each ingredient that lands in the cauldron into colour, sound, bubbles and floating
 * pictures, and leaves the drawing to its two skeletons and its emitter. ReactToIngredient stores
 * two colours for each ingredient in Colors and shows all four on the liquid and the burst. The
 * mixing methods later read the first six stored colours, so the filling calls must come before
 * them. The bubbling sound starts and stops as the component is enabled and disabled.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>The cauldron. It bursts in the colours of each ingredient, and remembers them for the stirring.</summary>
public sealed class SkeletonFillVessel : FillVessel
{
    /// <summary>With fewer ingredients in it, it keeps its filling look while it is stirred.</summary>
    public const int IngredientsToMix = 3;

    /// <summary>
    /// Three ingredients at two colours each make 6, just what the mixing calls read, Colors[0] to
    /// Colors[5].
    /// </summary>
    private const int ColorsToMix = IngredientsToMix * 2;
    private const int MostBubbleSprites = 3;

    [Authored]
    public CauldronSkeleton Skeleton { get; private set; } = null!;

    [Authored]
    public CauldronBlastSkeleton BlastSkeleton { get; private set; } = null!;

    [Authored]
    public ParticleEmitter BubblesParticles { get; private set; } = null!;

    [Authored]
    public SoundEvent? ItemReactSound { get; private set; }

    [Authored]
    public SoundEvent? BubbleSound { get; private set; }

    /// <summary>Two for each ingredient, in the order in which they went in.</summary>
    public List<Color> Colors { get; } = [];

    /// <summary>Calls back as soon as its burst has begun.</summary>
    public override void ReactToIngredient(FillItem item, Action? onComplete)
    {
        // The base method is not called, so the item is not put into its slot from here.
        var ingredient = item.Ingredient;
        ItemReactSound.Play(this);
        Colors.AddRange([ingredient.FirstColor, ingredient.SecondColor]);
        BubblesParticles.SetStartColor(ingredient.FirstColor);
        if (ingredient.ViewCount > 0)
            Skeleton.AddIngredient(ingredient.View);
        Skeleton.ApplyColors(
            ingredient.FirstColor,
            ingredient.SecondColor,
            ingredient.ThirdColor,
            ingredient.FourthColor
        );
        // The callback runs inside this call, before the bubble sprites are changed below.
        PlayBlastSkeleton(ingredient, onComplete);
        if (ingredient.ViewCount > 1)
            ChangeParticles(ingredient.GetViewsRange(1, Math.Min(MostBubbleSprites, ingredient.ViewCount - 1)));
    }

    public override void PlayIdleMixingAnimation()
    {
        // Two ingredients give only 4 colours, so nothing happens; colours past the sixth are not
        // read.
        if (Colors.Count >= ColorsToMix)
            Skeleton.PlayIdleMixingWithColors(Colors[0], Colors[1], Colors[2], Colors[3], Colors[4], Colors[5]);
    }

    public override void PlayActionMixingAnimation()
    {
        if (Colors.Count >= ColorsToMix)
            Skeleton.PlayActionMixingWithColors(Colors[0], Colors[1], Colors[2], Colors[3], Colors[4], Colors[5]);
    }

    public override void PauseAnimation() => Skeleton.PauseLiquidAnimation();

    public override void GrindIngredient(List<Ingredient> ingredients) => Skeleton.AddIngredientPart(ingredients);

    protected override void OnEnable() => BubbleSound.Play(this);

    protected override void OnDisable() => BubbleSound.Stop(this);

    private void PlayBlastSkeleton(Ingredient ingredient, Action? onComplete)
    {
        BlastSkeleton.PlayActionWithColors(
            ingredient.FirstColor,
            ingredient.SecondColor,
            ingredient.ThirdColor,
            ingredient.FourthColor
        );
        onComplete?.Invoke();
    }

    /// <summary>
    /// The first sprite goes and the new ones join at the end: 4 sprites and 3 new ones become 6.
    /// </summary>
    private void ChangeParticles(IEnumerable<Sprite> sprites) =>
        BubblesParticles.Sprites = [.. BubblesParticles.Sprites.Skip(1), .. sprites];
}
