namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// The tuning of the grater: the axis that the product is rubbed along, how much rubbing grates it all, how the mask
/// eats it, how the pile of gratings grows, and the times of the slides. Lengths are units of the world.
/// </summary>
public sealed class GraterMechanicsData : DataAsset
{
    /// <summary>Under this the axis counts as none: the product stays where it is, though rubbing still counts.</summary>
    public const float MinSlideLength = 0.001f;

    private const float MinDirectionLength = 0.00001f;

    /// <summary>One end of the axis, and where the hint's stroke begins.</summary>
    public Vector2 SlidePointA { get; set; } = new(0, 2);
    public Vector2 SlidePointB { get; set; } = new(0, -2);

    /// <summary>The summed movement along the axis that grates the product all.</summary>
    public float TotalDistance { get; set; } = 100;

    /// <summary>The share of the product's width that the mask hides once all is grated.</summary>
    public float TotalPercentHide { get; set; } = 0.8f;

    /// <summary>Degrees.</summary>
    public float MaskRotationZ { get; set; }

    /// <summary>The mask's height, in heights of the product, so that it covers it right across.</summary>
    public float MaskSizeMultiplier { get; set; } = 3;
    public float MaskWidthMultiplier { get; set; } = 1;

    /// <summary>The product drifts this way as it is grated; normalised before use.</summary>
    public Vector2 ApproachDirection { get; set; } = new(-1, 0);
    public float MaxApproachDistance { get; set; } = 1;

    public float GraterSlideInDuration { get; set; } = 0.5f;
    public Ease GraterSlideInEase { get; set; } = Ease.OutCubic;
    public float GraterOffScreenX { get; set; } = -12;
    public float ProductSlideInDuration { get; set; } = 0.6f;
    public Ease ProductSlideInEase { get; set; } = Ease.OutSine;
    public float ProductOffScreenY { get; set; } = 15;
    public float FlyOutDuration { get; set; } = 0.5f;
    public Ease FlyOutEase { get; set; } = Ease.InBack;
    public float FlyOutY { get; set; } = 15;

    /// <summary>From the last stroke to the fly-out.</summary>
    public float FinishDelay { get; set; } = 0.3f;

    /// <summary>From the fly-out to the step's end.</summary>
    public float EndDelay { get; set; } = 0.5f;

    /// <summary>Pieces in the whole pile.</summary>
    public int MaxParticles { get; set; } = 50;
    public float PileBaseWidth { get; set; } = 2;
    public float PileHeight { get; set; } = 1;
    public float ParticleScale { get; set; } = 0.3f;

    /// <summary>A piece lies up to this far off its place across, and half of it up or down.</summary>
    public float PositionJitter { get; set; } = 0.1f;

    /// <summary>The share by which a piece's scale varies either way.</summary>
    public float ScaleVariation { get; set; } = 0.2f;
    public bool RandomRotation { get; set; } = true;

    /// <summary>Strokes down and back up that the hint shows.</summary>
    public int HintCycles { get; set; } = 3;

    /// <summary>From A to B, of length 1; none when the two points meet.</summary>
    public Vector2 SlideDirection
    {
        get
        {
            var axis = SlidePointB - SlidePointA;
            var length = axis.Length();
            return length > MinDirectionLength ? axis / length : Vector2.Zero;
        }
    }

    public float SlideLength => Vector2.Distance(SlidePointA, SlidePointB);

    /// <summary>Of length 1, or none.</summary>
    public Vector2 ApproachNormal =>
        ApproachDirection.Length() > MinDirectionLength ? Vector2.Normalize(ApproachDirection) : Vector2.Zero;
}
