namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The garnish step's fixed numbers.</summary>
public static class GarnishConstants
{
    /// <summary>How many pieces the shelf's shared pool makes before it says that it grows.</summary>
    public const int s_initialPoolSize = 10;

    /// <summary>The alpha of a dragged piece over the dish.</summary>
    public const float s_fullOpaque = 1;

    /// <summary>The alpha of a dragged piece anywhere else.</summary>
    public const float s_semiTransparent = 0.8f;

    /// <summary>Kept beside the alphas; a dragged piece changes only its alpha.</summary>
    public const float s_invalidScale = 0.8f;

    /// <inheritdoc cref="s_invalidScale"/>
    public const float s_validScale = 1;

    /// <summary>How much nearer each placement comes than the one before.</summary>
    public const float s_zDecrementer = 0.01f;

    /// <summary>The depth of a piece where it is dropped, and the base of the placed pieces' depths.</summary>
    public const float s_baseZValue = -2;

    /// <summary>Between two buttons of the shelf.</summary>
    public const float s_gap = 0.15f;

    /// <summary>Where the dish's holder stands for the picture of its pieces while it lies in a vessel.</summary>
    public static readonly Vector2 s_vesselSnapshotOffset = new(-0.2f, -3.05f);

    /// <summary>The finish button's hidden height is this times its shown height.</summary>
    public const float s_finishButtonY = -2;
}
