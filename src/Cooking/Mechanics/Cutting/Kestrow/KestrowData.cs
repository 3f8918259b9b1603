/*
 * Carries the authored pictures, places and tuning of one Kestrow step, and checks the tuning and
 * the step's ingredients for faults. FindFaults yields its messages lazily, so its checks run only
 * as the caller enumerates. Ingredients come first; a missing tuning then ends the sequence, since
 * the later checks read its values.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>Fruit thrown up out of a bowl, to be cut in flight with a swipe; its halves fall back into the bowl.</summary>
public sealed class KestrowData() : MechanicData(MechanicType.Kestrow)
{
    private const float MinRiseAboveCutLine = 1.5f;

    /// <summary>With either bowl picture, both pictures and both places are used.</summary>
    public Sprite? BowlBack { get; init; }
    public Vector3 BowlBackPosition { get; init; }
    public Sprite? BowlFront { get; init; }
    public Vector3 BowlFrontPosition { get; init; }
    public KestrowMechanicData? KestrowMechanicData { get; init; }

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        if (ingredients.Count == 0)
            yield return "It has no ingredients.";
        if (ingredients.Any(ingredient => ingredient.Prefabs.Count == 0))
            yield return "Every ingredient needs the pieces to throw: prefabs, templates with a KestrowItem.";
        if (ingredients.SelectMany(ingredient => ingredient.Prefabs).Any(piece => piece.Get<KestrowItem>() is null))
            yield return "Every piece to throw needs a KestrowItem, with its halves.";
        if (KestrowMechanicData is not { } tuning)
        {
            yield return "It needs its tuning: kestrowMechanicData.";
            yield break;
        }

        if (tuning.ItemsToSlice < 1)
            yield return "It must ask for one cut at least: itemsToSlice.";
        // Only the least launch speed is tested; the next check keeps the most from lying below
        // it.
        if (tuning.LaunchVelocityYRange.X <= 0 || tuning.Gravity <= 0 || tuning.HalvesFallGravity <= 0)
            yield return "The pieces must be thrown up and fall back: launch speeds and gravities above 0.";
        if (tuning.LaunchVelocityYRange.X > tuning.LaunchVelocityYRange.Y)
            yield return "A range's least must not exceed its most.";
        // With the bowl at -4, a least speed of 10 and gravity 10, the apex is -4 - 0.5 + 100 / 20
        // = 0.5. A MinSliceableY of -1 asks for -1 + 1.5 = 0.5, which just passes.
        if (ApexOf(tuning, tuning.LaunchVelocityYRange.X) < tuning.MinSliceableY + MinRiseAboveCutLine)
            yield return "The slowest throw must rise well above minSliceableY, or the child can never cut it.";
    }

    /// <summary>
    /// The rise is speed squared over twice the gravity, counted from the launch point below the
    /// bowl.
    /// </summary>
    private static float ApexOf(KestrowMechanicData tuning, float speed) =>
        tuning.BowlShowPosition.Y - KestrowItemSpawner.LaunchDepth + speed * speed / (2 * tuning.Gravity);
}
