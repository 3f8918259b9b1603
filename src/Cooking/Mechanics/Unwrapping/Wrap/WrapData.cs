using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>A drag along an arrow rolls the dish up; let go near the end and it rolls the rest by itself.</summary>
public sealed class WrapData() : MechanicData(MechanicType.Wrap)
{
    public bool HasInput { get; set; } = true;
    public Sprite? FallbackDoughSprite { get; set; }

    /// <summary>The rolled dish, which the step leaves when the roll is done or skipped.</summary>
    public Sprite? RollResultSprite { get; set; }

    /// <summary>
    /// How far the drag goes along the arrow, in units: as far as the dish is wide. At 0 the arrow lies as the step's
    /// scene lays it, across a sheet as wide as a mat.
    /// </summary>
    public float ArrowLength { get; set; }

    /// <summary>
    /// How much larger than the step before left it the dish is rolled: what was laid lies at this size from the
    /// start, as the step before showed it, and the rolled dish goes back to its own size as it flies to where the next
    /// step shows it.
    /// </summary>
    public float RollScale { get; set; } = 1;

    /// <summary>
    /// The point, from the step's middle, that stays where it is as the dish is laid at its rolled size: the middle of
    /// what is laid and what it is rolled into, so that both stay on the screen.
    /// </summary>
    public Vector2 RollScaleCentre { get; set; }

    /// <summary>
    /// How much larger than its own size the rolled dish settles for the next step, about the same point: where the
    /// steps after it show the dish larger than the step before left it, the roll keeps that size rather than shrinking
    /// back and growing again.
    /// </summary>
    public float SettleScale { get; set; } = 1;

    public float ArrowFadeInDuration { get; set; } = 0.4f;
    public float ArrowTargetAlpha { get; set; } = 1;

    /// <summary>How near the point that the roll has reached a touch must land, in units of the world.</summary>
    public float GrabRadius { get; set; } = 1.5f;

    /// <summary>A release at or past this progress finishes the roll by itself.</summary>
    public float AutoCompleteThreshold { get; set; } = 0.85f;
    public float AutoCompleteDuration { get; set; } = 0.3f;

    /// <summary>Between the finished roll and its flight away.</summary>
    public float FinalPauseDuration { get; set; } = 0.3f;
    public float FlyOutDuration { get; set; } = 0.5f;

    /// <summary>Seconds before the hand shows the stroke; 0 shows it once the arrow is in.</summary>
    public float HintDelay { get; set; }

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        if (RollResultSprite is null)
            yield return "It needs a rollResultSprite, or the rolled dish leaves no picture.";
        if (ArrowLength < 0)
            yield return "Its arrowLength cannot be negative; 0 keeps the arrow of the scene.";
        if (RollScale <= 0)
            yield return "Its rollScale must be above 0, or there is nothing to roll.";
        if (SettleScale <= 0)
            yield return "Its settleScale must be above 0, or the rolled dish vanishes.";
        if (GrabRadius <= 0)
            yield return "Its grabRadius must be above 0, or the roll cannot be taken.";
        if (AutoCompleteThreshold is <= 0 or > 1)
            yield return "Its autoCompleteThreshold must lie above 0 and at most 1.";
        if (ArrowFadeInDuration < 0 || AutoCompleteDuration < 0 || FinalPauseDuration < 0 || FlyOutDuration < 0)
            yield return "Its durations cannot be negative.";
    }
}
