using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// A product pushed back and forth over a slicer's blade: each stroke cuts a slice off its lower edge, which drops onto
/// a pile, until enough strokes have been made. Lengths are units of the world, along the blade unless said.
/// </summary>
public sealed class SlicerPadData() : MechanicData(MechanicType.SlicerPad)
{
    /// <summary>Strokes that finish the step; the pile has room for so many times <see cref="ParticlesPerSlice"/>.</summary>
    public int RequiredCycles { get; init; } = 5;

    /// <summary>Slices that drop at each stroke; below 1 counts as 1.</summary>
    public int ParticlesPerSlice { get; init; } = 1;

    public Sprite? DeskSprite { get; init; }

    /// <summary>The product's picture when its ingredient has none.</summary>
    public Sprite? ProductSprite { get; init; }

    /// <summary>The slice's picture when the ingredient has no second one; without either, the product's.</summary>
    public Sprite? SliceSprite { get; init; }

    /// <summary>Pictures of slices, one picked at random for each.</summary>
    public SliceSpritesHolder? SliceSprites { get; init; }

    /// <summary>Degrees about the view: the product moves along the x axis turned so far, and is cut across it.</summary>
    public float BladeAngle { get; init; }

    /// <summary>A finger's move shorter than this counts for nothing, and is not gathered up.</summary>
    public float MinDeltaThreshold { get; init; } = 0.02f;

    /// <summary>A move counts only within so many degrees of the blade, either way along it.</summary>
    public float AngleToleranceDegrees { get; init; } = 40;

    /// <summary>The travel that makes a stroke count.</summary>
    public float MinHalfCycleDistance { get; init; } = 0.3f;

    /// <summary>The share of the stroke that the way back must cover, where the way back cuts.</summary>
    public float ReturnRatio { get; init; } = 0.5f;

    /// <summary>A slice falls as the push forward counts; else only once the product has come back.</summary>
    public bool SliceOnForwardStroke { get; init; } = true;

    /// <summary>Forward is toward the positive end of the blade.</summary>
    public bool SliceForwardIsPositive { get; init; } = true;

    /// <summary>Kept for the records that set it; nothing reads it.</summary>
    public float EffectStopDelay { get; init; } = 0.1f;

    /// <summary>Kept for the records that set it; nothing reads it.</summary>
    public float EffectFadeInDuration { get; init; } = 0.1f;

    /// <summary>Seconds of the puff at a cut, which swells as it fades.</summary>
    public float EffectFadeOutDuration { get; init; } = 0.2f;

    public float MinDragOffset { get; init; } = -1.5f;
    public float MaxDragOffset { get; init; } = 1.5f;

    /// <summary>The share of the product hidden at the start, as if cut once already.</summary>
    public float InitialMaskCoverage { get; init; } = 0.05f;

    /// <summary>The share of the product left after the last stroke.</summary>
    public float RemainingProductPercent { get; init; } = 0.3f;

    /// <summary>Fixed places for the slices to land, when in use.</summary>
    public CustomSliceArray ExactSlices { get; init; } = new();

    public float SliceFallDuration { get; init; } = 0.45f;

    /// <summary>A slice starts this far to either side of where it is cut.</summary>
    public float SliceSpawnXJitter { get; init; } = 0.15f;

    /// <summary>The spread of the landing place across and up.</summary>
    public Vector2 SliceTargetJitter { get; init; } = new(0.5f, 0.2f);

    /// <summary>Degrees either way.</summary>
    public float SliceRotationRange { get; init; } = 20;

    /// <summary>Each later slice lands so much higher.</summary>
    public float SliceStackOffset { get; init; } = 0.12f;
    public int SliceBaseSortingOrder { get; init; } = 5;
    public float SlicePopDuration { get; init; } = 0.1f;

    /// <summary>A slice in the middle of the pile lands so much higher than one at its side.</summary>
    public float SliceDomeHeight { get; init; } = 0.35f;

    public float FinishFlyOutDuration { get; init; } = 0.55f;
    public Ease FinishFlyOutEase { get; init; } = Ease.InQuad;

    /// <summary>From the fly-out to the step's end.</summary>
    public float FinishDelay { get; init; } = 0.3f;

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        if (ingredients is not [{ ViewCount: > 0 }, ..] && ProductSprite is null)
            yield return "It needs the product to slice: a first ingredient with a picture, or productSprite.";
        if (RequiredCycles < 1)
            yield return "It must ask for one stroke at least: requiredCycles.";
        if (MaxDragOffset - MinDragOffset < MinHalfCycleDistance)
            yield return "The product's way along the blade must be longer than a stroke: minDragOffset to maxDragOffset.";
        if (AngleToleranceDegrees is <= 0 or > 90)
            yield return "Moves along the blade must count: angleToleranceDegrees above 0, and 90 at most.";
        if (MinHalfCycleDistance <= 0 || MinDeltaThreshold < 0)
            yield return "A stroke must have a length: minHalfCycleDistance above 0.";
        if (!SliceOnForwardStroke && ReturnRatio <= 0)
            yield return "The way back must have a length: returnRatio above 0.";
        if (InitialMaskCoverage < 0 || 1 - RemainingProductPercent < InitialMaskCoverage)
            yield return "The product must shrink as it is cut: initialMaskCoverage under 1 - remainingProductPercent.";
    }
}
